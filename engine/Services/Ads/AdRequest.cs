namespace Engine;

/// <summary>One advert request and its text extras (for example "npa" = "1": non-personalised adverts only).</summary>
public sealed class AdRequest
{
    public const string NonPersonalizedKey = "npa";

    readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => extras;

    public AdRequest AddExtra(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        extras[key] = value ?? "";
        return this;
    }

    public bool IsNonPersonalized => extras.TryGetValue(NonPersonalizedKey, out var v) && v == "1";
}
