namespace Engine;

/// <summary>The notice that tells the player their progress is not being saved, in both languages.</summary>
public static class SaveNotice
{
    public const float Seconds = 5f;

    public static string Text(SaveProblem problem, bool japanese) => problem == SaveProblem.NewerVersion
        ? japanese
            ? "新しいバージョンのゲームのセーブデータです。\nそのまま残し、このバージョンでは保存しません。"
            : "These saves are from a newer version of the game: they are kept as they are, and nothing is saved here."
        : japanese
        ? "現在、進行状況を保存できません：\n" + problem switch
        {
            SaveProblem.DiskFull => "ディスクの空きがありません。",
            SaveProblem.NoPermission => "保存先に書き込む権限がありません。",
            SaveProblem.CannotRead => "保存データを読み込めません。",
            _ => "保存ファイルに書き込めません。",
        }
        : "Your progress cannot be saved right now: " + problem switch
        {
            SaveProblem.DiskFull => "the disk is full.",
            SaveProblem.NoPermission => "the save folder is read-only.",
            SaveProblem.CannotRead => "the saved data cannot be read.",
            _ => "the save file cannot be written.",
        };

    /// <summary>What kind of failure an exception of a file operation means.</summary>
    public static SaveProblem Classify(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveProblem.NoPermission,
        // ENOSPC (Unix), ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL (Windows).
        IOException io when io.HResult is 28 or unchecked((int)0x80070027) or unchecked((int)0x80070070) => SaveProblem.DiskFull,
        IOException io when io.HResult is 30 => SaveProblem.NoPermission, // EROFS: a read-only file system
        _ => SaveProblem.CannotWrite,
    };
}
