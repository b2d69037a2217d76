namespace Game.Tests.HostileFiles;

public class HostileFileFuzzTests
{
    [Fact]
    public void Hostile_settings_texts_and_non_regular_files_at_every_path_never_abort_never_hang_and_are_logged()
    {
        if (!OperatingSystem.IsLinux()) return; // named pipes and /dev are Linux's
        using var fuzzer = new HostileFileFuzzer(seed: 20270103, Scenes.TitleHost.Content());
        fuzzer.Run(600);
        var r = fuzzer.Result;
        Assert.True(r.Aborts + r.Hangs + r.InsaneSettings + r.UnloggedDamage + r.ReadOutside == 0, r + "\n" + string.Join("\n", r.Problems));
        // The cases reached every path with most kinds, and the scenes' damage was refused, not waited on.
        Assert.True(r.Tried.Count > 50 && r.ScenesRefused > 0, r.ToString());
    }
}
