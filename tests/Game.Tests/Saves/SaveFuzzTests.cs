/*
 * Runs 2000 damaged saves from a fixed seed, so a failure can be repeated, and then checks the
 * fuzzer's counts.
 */
namespace Game.Tests.Saves;

public class SaveFuzzTests
{
    [Fact]
    public void Randomly_damaged_save_files_never_throw_never_lose_a_whole_slot_and_show_every_damaged_slot()
    {
        using var fuzzer = new SaveFuzzer(seed: 20261225, Scenes.TitleHost.Content());
        fuzzer.Run(2000);
        var r = fuzzer.Result;
        // The message lists the noted problems, of which the fuzzer keeps the first 20.
        Assert.True(r.Exceptions == 0 && r.GoodCopiesLost == 0 && r.DamagedNotShown == 0 && r.DamagedWrittenOver == 0, r + "\n" + string.Join("\n", r.Problems));
        // The damage reached every defence.
        Assert.True(r.FilesSetAside > 0 && r.BackupUsed > 0 && r.SlotsFromBackup > 0 && r.SlotsShownDamaged > 0 && r.KeysDamaged > 0, r.ToString());
    }
}
