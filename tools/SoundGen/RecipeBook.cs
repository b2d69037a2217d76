/*
 * Collects the recipes of the sound classes into one dictionary keyed by ID and refuses duplicates
 * when it is built.
 */
namespace SoundGen;

/// <summary>All recipes, looked up by sound ID without regard to case (as the game's resource lookup does).</summary>
public sealed class RecipeBook
{
    private readonly Dictionary<string, Recipe> _byId = new(StringComparer.OrdinalIgnoreCase);

    public RecipeBook(IEnumerable<Recipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            if (!_byId.TryAdd(recipe.Id, recipe))
            {
                throw new InvalidOperationException(
                    $"Two recipes for sound \"{recipe.Id}\" (IDs differing only in case are one file).");
            }
        }
    }

    public static RecipeBook Standard() => new(
        UiSounds.All()
            .Concat(StepAndDoorSounds.All())
            .Concat(MetalSounds.All())
            .Concat(ImpactSounds.All())
            .Concat(PaperAndFoodSounds.All())
            .Concat(WaterSounds.All())
            .Concat(HazardSounds.All()));

    /// <summary>
    /// Sorting by ID makes the order independent of how Standard joins its lists. The sort runs
    /// again on each enumeration.
    /// </summary>
    public IEnumerable<Recipe> All => _byId.Values.OrderBy(r => r.Id, StringComparer.Ordinal);

    /// <summary>
    /// Returns null for an unknown ID, which callers must check.
    /// </summary>
    public Recipe? Find(string id) => _byId.GetValueOrDefault(id);
}
