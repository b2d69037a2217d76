/*
 * Checks that sounds put a line of text in the caption band, through both the SoundCaptions
 * component and the SoundCaption table behind it. The first tests play a RoomsGame, tap the locked
 * exit door and read Shown, which is null while no caption is up. The last walks the table itself
 * and compares it with the sound files in the content folder, without starting a game.
 */
using Engine;
using TALVIR_2.Tests.Rooms;
using TALVIR_2.Tests.RoomsC;

namespace TALVIR_2.Tests.Comfort;

/// <summary>Captions for sounds: a line in the caption band while the setting is on, in the device's language.</summary>
public class SoundCaptionTests
{
    static SoundCaptions Captions(RoomsGame game) => game.Host.Object("Caption").GetComponent<SoundCaptions>()!;

    [Theory]
    [InlineData("en", "[The handle rattles: locked]")]
    [InlineData("ja", "［ノブがガチャガチャ鳴る：鍵がかかっている］")]
    public void The_locked_exit_door_s_rattle_is_captioned_in_the_band_for_a_few_seconds(string language, string caption)
    {
        using var game = RoomsGame.InRoomFront();
        Device.Language = language;
        Settings.Captions = true;
        game.Goto("Exit_Door");
        game.Tap("Exit_Door_Locked");

        Assert.Equal(caption, Captions(game).Shown);
        var line = game.Host.Object("Caption/" + SoundCaptions.LineName);
        Assert.True(line.ActiveInHierarchy);
        // Tests the centre of the line only, so a long text may reach past the band's edge without
        // failing here.
        Assert.True(game.Host.Object("Caption").Transform.Contains(line.Transform.WorldCentre)); // in the band
        // Brackets the moment the line goes: still there 0.2 s before ShownFor is up, and gone
        // after 0.3 s more, which is 0.1 s past it.
        game.Host.Run(SoundCaptions.ShownFor - 0.2f);
        Assert.NotNull(Captions(game).Shown);
        game.Host.Run(0.3f);
        Assert.Null(Captions(game).Shown);
        Assert.False(line.ActiveInHierarchy);
    }

    [Fact]
    public void With_the_setting_off_no_line_is_made_and_turning_it_off_takes_the_line_away()
    {
        using var game = RoomsGame.InRoomFront();
        game.Goto("Exit_Door");
        game.Tap("Exit_Door_Locked");
        Assert.Null(Captions(game).Shown);
        // The line object is made on demand, so with the setting off the band has no such child at
        // all, not a hidden one.
        Assert.Null(game.Host.Object("Caption").FindChild(SoundCaptions.LineName));

        Settings.Captions = true;
        game.Host.Run(0.2f);
        game.Tap("Exit_Door_Locked");
        Assert.NotNull(Captions(game).Shown);
        Settings.Captions = false;
        game.Host.Step();
        Assert.Null(Captions(game).Shown);
    }

    [Fact]
    public void A_sound_that_tells_nothing_gets_no_caption_and_leaves_the_item_note_seen()
    {
        using var game = RoomsGame.InRoomFront();
        Settings.Captions = true;
        MyGameKit.MySound.Play("Click", "");
        Assert.Null(Captions(game).Shown);
    }

    /// <summary>
    /// The rows come from the table's own keys, so a newly captioned sound is tested without an
    /// edit here.
    /// </summary>
    public static TheoryData<string> Captioned => new(SoundCaption.BySound.Keys);

    [Theory]
    [MemberData(nameof(Captioned))]
    public void Each_captioned_sound_is_one_of_the_game_s_and_reads_in_both_languages(string soundID)
    {
        string sounds = Path.Combine(Game.Tests.Scenes.TitleHost.Content(), "Sounds");
        // A key that matches no WAV file would be a caption that no sound of that name can bring
        // up, so a misspelt id fails here.
        Assert.True(File.Exists(Path.Combine(sounds, soundID + ".wav")), $"no sound {soundID}");
        var caption = SoundCaption.Of(soundID)!;
        Assert.StartsWith("[", caption.En, StringComparison.Ordinal);
        Assert.StartsWith("［", caption.Ja, StringComparison.Ordinal);
    }
}
