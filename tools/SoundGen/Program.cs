/*
 * Checks the recipe book against the game's list of sound IDs, then renders the chosen recipes to
 * WAV files. The checks come before the output folder is created, so a duplicate recipe, a missing
 * one or an unknown ID on the command line ends the run with nothing written. Exit code 2 means
 * usage, 1 an error and 0 success.
 */
using System.Globalization;
using SoundGen;

// Renders every sound of the game from its recipe: SoundGen <output folder> [SoundID ...]
if (args.Length < 1 || args[0] is "-h" or "--help")
{
    Console.Error.WriteLine("Usage: SoundGen <output folder> [SoundID ...]");
    Console.Error.WriteLine("Renders each sound (all when no IDs are given) to <output folder>/<SoundID>.wav.");
    return 2;
}

RecipeBook book;
try
{
    book = RecipeBook.Standard();
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return 1;
}

var missing = SoundIds.Requested.Where(id => book.Find(id) is null).ToList();
if (missing.Count > 0)
{
    Console.Error.WriteLine($"error: no recipe for sound ID(s): {string.Join(", ", missing)}");
    return 1;
}
foreach (var id in SoundIds.Requested)
{
    // Find cannot return null here, because the check above has already ended the run for a
    // missing ID.
    var recipe = book.Find(id)!;
    if (recipe.Id != id)
    {
        Console.WriteLine($"note: \"{id}\" is served by {recipe.Id}.wav (resource names ignore case)");
    }
}
var requested = new HashSet<string>(SoundIds.Requested, StringComparer.OrdinalIgnoreCase);
foreach (var recipe in book.All.Where(r => !requested.Contains(r.Id)))
{
    Console.WriteLine($"warning: recipe \"{recipe.Id}\" is not a sound the game asks for");
}

var chosen = new List<Recipe>();
foreach (var id in args.Skip(1))
{
    var recipe = book.Find(id);
    if (recipe is null)
    {
        Console.Error.WriteLine($"error: no recipe for sound ID \"{id}\"");
        return 1;
    }
    chosen.Add(recipe);
}
// An unknown ID has already returned 1, so an empty list means that no IDs were given.
if (chosen.Count == 0)
{
    chosen.AddRange(book.All);
}

string folder = args[0];
Directory.CreateDirectory(folder);
foreach (var recipe in chosen)
{
    var track = Render(recipe);
    File.WriteAllBytes(Path.Combine(folder, recipe.Id + ".wav"), WavWriter.Encode(track));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{recipe.Id,-26} {track.Seconds,6:0.000} s  peak {recipe.PeakDb,5:0.0} dBFS{(recipe.Loops ? "  loop" : "")}"));
}

if (args.Length == 1)
{
    foreach (string path in Directory.GetFiles(folder, "*.wav"))
    {
        string id = Path.GetFileNameWithoutExtension(path);
        if (book.Find(id) is null)
        {
            Console.WriteLine($"warning: {Path.GetFileName(path)} has no recipe (left as it is)");
        }
    }
}
return 0;

static Track Render(Recipe recipe)
{
    var track = recipe.Render(Rng.ForName(recipe.Id));
    if (!recipe.Loops)
    {
        // No DC, and a short fade so a truncated tail never ends on a click.
        track.BlockDc();
        // The fade covers the last 30 ms, or a quarter of a shorter track. The last sample is
        // multiplied by 0; with a fade of 4, the ones before it get 0.25, 0.5 and 0.75.
        int fade = Math.Min(track.Length / 4, (int)(0.03 * Track.Rate));
        for (int i = 0; i < fade; i++)
        {
            track.Data[track.Length - 1 - i] *= i / (double)fade;
        }
    }
    // Levelling comes last, so the peak is set on the samples as they stand after the fade.
    return track.NormaliseTo(recipe.PeakDb);
}
