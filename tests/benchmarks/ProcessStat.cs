using System.Globalization;
using System.Runtime.InteropServices;

namespace Korvena.Benchmarks;

/// <summary>What the kernel counts for another process of this machine.</summary>
static class ProcessStat
{
    const int ClockTicksName = 2;

    static readonly double TicksPerSecond = sysconf(ClockTicksName);

    /// <summary>Processor time in user and kernel mode so far, over all its threads.</summary>
    public static double CpuSeconds(int processId)
    {
        // The name in parentheses may hold spaces; the fields after it are plain.
        var stat = File.ReadAllText($"/proc/{processId}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        const int user = 11, kernel = 12;
        return (long.Parse(fields[user], CultureInfo.InvariantCulture) + long.Parse(fields[kernel], CultureInfo.InvariantCulture))
            / TicksPerSecond;
    }

    public static double ResidentMegabytes(int processId)
    {
        var line = File.ReadLines($"/proc/{processId}/status").Single(line => line.StartsWith("VmRSS:"));
        return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
    }

    [DllImport("libc")]
    static extern long sysconf(int name);
}
