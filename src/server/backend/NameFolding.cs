using System.Globalization;
using System.Text;

namespace Korvena.Server;

/// <summary>
/// Unicode normalisation and case folding of names, from tables that ship with the server: the runtime runs without its own
/// Unicode data, and so normalises only ASCII. Two names fold to the same key exactly when their compatibility-composed,
/// case-folded forms are equal.
/// </summary>
static class NameFolding
{
    const int HangulFirst = 0xAC00, HangulCount = 11172, LeadFirst = 0x1100, VowelFirst = 0x1161, TailFirst = 0x11A7;
    const int LeadCount = 19, VowelCount = 21, TailCount = 28;

    sealed class Tables
    {
        public readonly Dictionary<int, int[]> Compatible = [], Canonical = [], Folds = [];
        public readonly Dictionary<int, int> Classes = [];
        public readonly Dictionary<(int, int), int> Pairs = [];
    }

    static readonly Tables Unicode = Load();

    /// <summary>The key under which a name is unique.</summary>
    public static string Key(string text) => Decompose(Fold(Decompose(text)));

    /// <summary>The canonical composition, in which a letter typed as a base and its accents is the one letter it shows.</summary>
    public static string Compose(string text)
    {
        var letters = Decomposed(text, Unicode.Canonical);
        var (starter, lastClass, kept) = (-1, 0, 0);
        for (var index = 0; index < letters.Count; index++)
        {
            var letter = letters[index];
            var letterClass = ClassOf(letter);
            var joinable = starter >= 0 && (lastClass < letterClass || lastClass == 0);
            if (joinable && Composite(letters[starter], letter) is { } composite)
            {
                letters[starter] = composite;
                continue;
            }

            if (letterClass == 0) starter = kept;
            lastClass = letterClass;
            letters[kept++] = letter;
        }

        letters.RemoveRange(kept, letters.Count - kept);
        return Text(letters);
    }

    /// <summary>The letter that a letter is written on: itself, or the first part of its canonical decomposition.</summary>
    public static int BaseOf(Rune letter) => Unicode.Canonical.TryGetValue(letter.Value, out var parts) ? parts[0] : letter.Value;

    // The full compatibility decomposition, with marks in canonical order.
    static string Decompose(string text) => Text(Decomposed(text, Unicode.Compatible));

    static string Fold(string text)
    {
        var letters = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Unicode.Folds.TryGetValue(rune.Value, out var folded)) letters.AddRange(folded);
            else letters.Add(rune.Value);
        }

        return Text(letters);
    }

    static List<int> Decomposed(string text, Dictionary<int, int[]> decompositions)
    {
        var letters = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) AddDecomposed(letters, rune.Value, decompositions);
        OrderMarks(letters);
        return letters;
    }

    static void AddDecomposed(List<int> letters, int letter, Dictionary<int, int[]> decompositions)
    {
        if (letter - HangulFirst is >= 0 and < HangulCount and var syllable)
        {
            letters.Add(LeadFirst + syllable / (VowelCount * TailCount));
            letters.Add(VowelFirst + syllable % (VowelCount * TailCount) / TailCount);
            if (syllable % TailCount != 0) letters.Add(TailFirst + syllable % TailCount);
        }
        else if (decompositions.TryGetValue(letter, out var parts)) letters.AddRange(parts);
        else letters.Add(letter);
    }

    static int? Composite(int first, int second)
    {
        if (first - LeadFirst is >= 0 and < LeadCount and var lead && second - VowelFirst is >= 0 and < VowelCount and var vowel)
            return HangulFirst + (lead * VowelCount + vowel) * TailCount;
        if (first - HangulFirst is >= 0 and < HangulCount and var syllable && syllable % TailCount == 0
            && second - TailFirst is > 0 and < TailCount and var tail)
            return first + tail;
        return Unicode.Pairs.TryGetValue((first, second), out var composite) ? composite : null;
    }

    // Each run of marks is sorted by combining class, keeping the order of marks of one class.
    static void OrderMarks(List<int> letters)
    {
        for (var start = 0; start < letters.Count; start++)
        {
            var end = start;
            while (end < letters.Count && ClassOf(letters[end]) != 0) end++;
            if (end - start > 1)
            {
                var run = letters.GetRange(start, end - start).OrderBy(ClassOf).ToArray();
                for (var index = 0; index < run.Length; index++) letters[start + index] = run[index];
            }

            start = end;
        }
    }

    static int ClassOf(int letter) => Unicode.Classes.GetValueOrDefault(letter);

    static string Text(List<int> letters)
    {
        var text = new StringBuilder(letters.Count);
        foreach (var letter in letters) text.Append(new Rune(letter).ToString());
        return text.ToString();
    }

    static Tables Load()
    {
        var tables = new Tables();
        using var stream = typeof(NameFolding).Assembly.GetManifestResourceStream("name-folding.txt")
            ?? throw new InvalidOperationException("The server was built without its name-folding table.");
        using var reader = new StreamReader(stream, Encoding.ASCII);
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('#')) continue;
            var fields = line.Split(' ');
            var letter = Hex(fields[1]);
            switch (fields[0])
            {
                case "D": tables.Compatible[letter] = [.. fields.Skip(2).Select(Hex)]; break;
                case "K": tables.Canonical[letter] = [.. fields.Skip(2).Select(Hex)]; break;
                case "F": tables.Folds[letter] = [.. fields.Skip(2).Select(Hex)]; break;
                case "P": tables.Pairs[(letter, Hex(fields[2]))] = Hex(fields[3]); break;
                default: tables.Classes[letter] = int.Parse(fields[2], CultureInfo.InvariantCulture); break;
            }
        }

        return tables;

        static int Hex(string field) => int.Parse(field, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }
}
