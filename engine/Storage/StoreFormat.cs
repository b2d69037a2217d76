namespace Engine;

/// <summary>
/// The version of the store file's layout, kept in the file among its numbers, where a build that knows no version
/// reads it as one more number and keeps it. A file without it is of format 0, written before the version was; its
/// layout is format 1's, so reading it needs no step. A change of the layout (of the file, or of the game's saved
/// values) raises <see cref="Current"/> and adds its step to <see cref="KeyValueStore"/>'s reading of older files.
/// A file of a later format is left untouched: this build cannot know what its values mean.
/// </summary>
public static class StoreFormat
{
    public const string Key = "Store_Format";

    public const int Current = 1;
}
