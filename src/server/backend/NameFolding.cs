using System.Globalization;
using System.Text;

namespace Korvena.Server;

/// <summary>
/// Compatibility decomposition and case folding of names, from tables that ship with the server: the runtime runs without its
/// own Unicode data, and so normalises only ASCII. Two names fold to the same key exactly when their compatibility-composed,
/// case-folded forms are equal.
/// </summary>
static class NameFolding
{
    const int HangulFirst = 0xAC00, HangulCount = 11172, LeadFirst = 0x1100, VowelFirst = 0x1161, TailFirst = 0x11A7;
    const int VowelCount = 21, TailCount = 28;

    static readonly (Dictionary<int, int[]> Decompositions, Dictionary<int, int> Classes, Dictionary<int, int[]> Folds) Tables =
        Load();

    /// <summary>The key under which a name is unique.</summary>
    public static string Key(string text) => Decompose(Fold(Decompose(text)));

    /// <summary>The full compatibility decomposition, with marks in canonical order.</summary>
    public static string Decompose(string text)
    {
        var letters = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) AddDecomposed(letters, rune.Value);
        OrderMarks(letters);
        return Text(letters);
    }

    static string Fold(string text)
    {
        var letters = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Tables.Folds.TryGetValue(rune.Value, out var folded)) letters.AddRange(folded);
            else letters.Add(rune.Value);
        }

        return Text(letters);
    }

    static void AddDecomposed(List<int> letters, int letter)
    {
        if (letter - HangulFirst is >= 0 and < HangulCount and var syllable)
        {
            letters.Add(LeadFirst + syllable / (VowelCount * TailCount));
            letters.Add(VowelFirst + syllable % (VowelCount * TailCount) / TailCount);
            if (syllable % TailCount != 0) letters.Add(TailFirst + syllable % TailCount);
        }
        else if (Tables.Decompositions.TryGetValue(letter, out var parts)) letters.AddRange(parts);
        else letters.Add(letter);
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

    static int ClassOf(int letter) => Tables.Classes.GetValueOrDefault(letter);

    static string Text(List<int> letters)
    {
        var text = new StringBuilder(letters.Count);
        foreach (var letter in letters) text.Append(new Rune(letter).ToString());
        return text.ToString();
    }

    static (Dictionary<int, int[]>, Dictionary<int, int>, Dictionary<int, int[]>) Load()
    {
        var (decompositions, classes, folds) = (new Dictionary<int, int[]>(), new Dictionary<int, int>(), new Dictionary<int, int[]>());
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
                case "D": decompositions[letter] = [.. fields.Skip(2).Select(Hex)]; break;
                case "F": folds[letter] = [.. fields.Skip(2).Select(Hex)]; break;
                default: classes[letter] = int.Parse(fields[2], CultureInfo.InvariantCulture); break;
            }
        }

        return (decompositions, classes, folds);

        static int Hex(string field) => int.Parse(field, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }
}
