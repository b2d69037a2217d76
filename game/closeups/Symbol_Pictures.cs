using Engine;

namespace TALVIR_2;

/// <summary>Puts the picture of one drawn answer on a memo's symbol place.</summary>
public static class Symbol_Pictures
{
    /// <summary>An answer without a picture leaves the place as it was and is logged.</summary>
    public static void Set(SceneObject? place, string[] pictures, int index)
    {
        if (place?.GetComponent<Image>() is not { } image) return;
        if (index < 0 || index >= pictures.Length)
        {
            Log.Error($"{place.Path}: there is no symbol picture for the answer {index} (the memo has {pictures.Length}).");
            return;
        }
        image.Picture = pictures[index];
    }
}
