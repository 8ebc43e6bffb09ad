/*
 * Splits one line of recipe text, in the constructor, into words by position and options by key,
 * and turns option values into numbers only when a caller asks. The readers of numbers go through
 * Parse, and failures go through Mistake, which quotes the whole line in a RecipeException so that
 * RecipeBook.Locate can find it in its file.
 */
using System.Globalization;
using System.Numerics;

namespace Lanternfall.Packer;

/// <summary>One line of a recipe: bare words and <c>key=value</c> options, separated by spaces.</summary>
internal sealed class RecipeLine
{
    private readonly Dictionary<string, string> options = [];

    public RecipeLine(string text)
    {
        Text = text;
        List<string> words = [];
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A token counts as an option only with exactly one equals sign. "horse spine
            // at=0,1.2,0" gives the words "horse" and "spine" and the option "at"; a repeated key
            // keeps its last value.
            if (token.Split('=') is [var key, var value])
            {
                options[key] = value;
            }
            else
            {
                words.Add(token);
            }
        }

        Words = words;
    }

    public string Text { get; }

    public IReadOnlyList<string> Words { get; }

    public IReadOnlyDictionary<string, string> Options => options;

    public string Word(int index) => index < Words.Count ? Words[index] : throw Mistake("It is too short");

    /// <summary>
    /// Parse returns at least one number or throws, so the index is in range.
    /// </summary>
    public float Number(string key, float otherwise) =>
        options.TryGetValue(key, out var text) ? Parse(text)[0] : otherwise;

    public float[] Numbers(string key) => Parse(Required(key));

    /// <summary>Three numbers, or one that stands for all three.</summary>
    public Vector3 Vector(string key, float otherwise = 0) =>
        options.TryGetValue(key, out var text) ? ToVector(text) : new Vector3(otherwise);

    /// <summary>Groups of so many numbers, separated by semicolons.</summary>
    public float[][] Groups(string key, int size)
    {
        // With size 2, "0,1;1,3" gives two groups; a single group is refused.
        float[][] groups = [.. Required(key).Split(';').Select(Parse)];
        return groups.Length > 1 && groups.All(group => group.Length == size)
            ? groups
            : throw Mistake($"'{key}' needs two or more groups of {size} numbers");
    }

    public Vector3 ToVector(string text) =>
        Parse(text) switch
        {
            [var all] => new Vector3(all),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw Mistake($"'{text}' should be one number or three"),
        };

    /// <summary>
    /// Commas and colons separate alike, so "0:1,2" gives 0, 1 and 2. The invariant culture keeps
    /// the point as the decimal sign on any machine, and an empty part is a mistake.
    /// </summary>
    public float[] Parse(string text) =>
        [
            .. text.Split(',', ':')
                .Select(part =>
                    float.TryParse(part, CultureInfo.InvariantCulture, out var number)
                        ? number
                        : throw Mistake($"'{part}' is not a number")
                ),
        ];

    public RecipeException Mistake(string what) => new($"{what} in \"{Text}\".", Text);

    private string Required(string key) => options.GetValueOrDefault(key) ?? throw Mistake($"'{key}' is missing");
}

/// <summary>A mistake in a recipe, with a piece of text by which its line can be found.</summary>
internal sealed class RecipeException(string message, string quotation) : Exception(message)
{
    /// <summary>
    /// Locate looks for this within single lines of the recipe files, so it has to be text that
    /// stands there exactly.
    /// </summary>
    public string Quotation { get; } = quotation;
}
