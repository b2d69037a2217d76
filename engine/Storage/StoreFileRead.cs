namespace Engine;

/// <summary>One store file, read.</summary>
readonly record struct StoreFileRead(StoreFileState State, StoreData? Data, string Reason)
{
    // Far above any save (a few kilobytes); a larger file is not one of ours.
    public const long MaxBytes = 64L << 20;

    public static StoreFileRead From(string file)
    {
        try
        {
            if (Directory.Exists(file)) return new(StoreFileState.Unreadable, null, "it is a folder");
            if (!File.Exists(file)) return new(StoreFileState.Missing, null, "");
            byte[] bytes;
            try { bytes = RegularFile.ReadAll(file, MaxBytes); }
            catch (RefusedFileException e) when (e.TooLarge)
            {
                return new(StoreFileState.Damaged, null, "it is far too large");
            }
            catch (RefusedFileException e)
            {
                // A pipe or a device is not ours to set aside or write over.
                return new(StoreFileState.Unreadable, null, "it " + e.Reason);
            }
            var data = StoreData.Parse(bytes, out string reason);
            return data == null ? new(StoreFileState.Damaged, null, reason) : new(StoreFileState.Read, data, "");
        }
        catch (UnauthorizedAccessException e)
        {
            return new(StoreFileState.Unreadable, null, "no permission to read it: " + e.Message);
        }
        catch (IOException e)
        {
            return new(StoreFileState.Unreadable, null, e.Message);
        }
    }
}
