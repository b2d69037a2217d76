/*
 * Sorts what lies at a path into one of four outcomes, by which KeyValueStore.Open picks the file,
 * its backup or empty data; Data is non-null only for Read.
 */
namespace Engine;

/// <summary>One store file, read.</summary>
readonly record struct StoreFileRead(StoreFileState State, StoreData? Data, string Reason)
{
    // Far above any save (a few kilobytes); a larger file is not one of ours.
    const long MaxBytes = 64L << 20;

    public static StoreFileRead From(string file)
    {
        try
        {
            // Tested first because File.Exists is false for a folder, which would then pass for
            // Missing.
            if (Directory.Exists(file)) return new(StoreFileState.Unreadable, null, "it is a folder");
            if (!File.Exists(file)) return new(StoreFileState.Missing, null, "");
            // Checked before loading; exactly 67,108,864 bytes still passes.
            if (new FileInfo(file).Length > MaxBytes) return new(StoreFileState.Damaged, null, "it is far too large");
            byte[] bytes = File.ReadAllBytes(file);
            var data = StoreData.Parse(bytes, out string reason);
            return data == null ? new(StoreFileState.Damaged, null, reason) : new(StoreFileState.Read, data, "");
        }
        catch (UnauthorizedAccessException e)
        {
            return new(StoreFileState.Unreadable, null, "no permission to read it: " + e.Message);
        }
        catch (IOException e)
        {
            // A file deleted since the Exists test also lands here, as Unreadable, not Missing.
            return new(StoreFileState.Unreadable, null, e.Message);
        }
    }
}
