/*
 * Exercises the MySound player on a headless host: how sounds are named, stopped, muted and
 * cleaned up, and what happens when a sound or the player itself is missing. Each test builds a
 * host with AppKitFixture, loads a scene, calls MySound's static methods and reads the outcome
 * back. Two records serve for that: the child objects under the player, which stand for the sounds
 * still alive, and host.Audio, which keeps what was played. The tests move time on with host.Step
 * and host.Run, so an assertion placed before the next step sees the state inside the current
 * frame.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit;

public class SoundTests
{
    /// <summary>
    /// Reads the names in child order, so the expected arrays in the tests depend on the order the
    /// sounds were started in.
    /// </summary>
    static string[] Names(MySound player) => player.SceneObject.Children.Select(c => c.Name).ToArray();

    [Fact]
    public void Unnamed_sounds_in_one_frame_are_named_by_the_child_count()
    {
        var host = AppKitFixture.NewHost();
        var player = AppKitFixture.LoadSoundScene(host);
        MySound.Play("Click", "");
        MySound.Play("Click", "");
        // An empty audio ID is replaced by the number of children at that moment: none yet gives
        // "0", one gives "1".
        Assert.Equal(["0", "1"], Names(player));
        Assert.Equal(["Sounds/Click", "Sounds/Click"], host.Audio.PlayedNames);
        Assert.All(player.SceneObject.Children, c => Assert.Equal("Click", c.GetComponent<MyAudio>()!.soundID));
    }

    [Fact]
    public void A_name_freed_by_a_finished_sound_is_given_again()
    {
        var host = AppKitFixture.NewHost();
        var player = AppKitFixture.LoadSoundScene(host);
        MySound.Play("Beep", "");
        MySound.Play("Click", "");
        host.Run(0.3f); // "1" (Click, 0.25 s) has run out, "0" (Beep, 1 s) plays on
        Assert.Equal(["0"], Names(player));
        // Only "0" is left, so the child count is 1 and the new sound becomes "1" again.
        MySound.Play("Click", "");
        Assert.Equal(["0", "1"], Names(player));
    }

    [Theory]
    [InlineData("Gas", 1)]      // an audio ID no sound has
    [InlineData("", 1)]         // empty IDs were replaced by numbers, so nothing answers to ""
    [InlineData("0", 0)]        // the numbered name does answer
    public void Stop_acts_only_on_exact_audio_IDs(string audioID, int left)
    {
        var host = AppKitFixture.NewHost();
        var player = AppKitFixture.LoadSoundScene(host);
        MySound.Play("Beep", "");
        MySound.Stop(audioID);
        // A stopped sound is destroyed at the end of the frame, so without this step the "0" row
        // would still count one child.
        host.Step();
        Assert.Equal(left, player.SceneObject.Children.Count);
    }

    [Fact]
    public void Stop_and_ChangeVolume_reach_every_sound_sharing_an_ID_and_compare_case_sensitively()
    {
        var host = AppKitFixture.NewHost();
        var player = AppKitFixture.LoadSoundScene(host);
        MySound.Play("Poison_Gas", "Poison_Gas");
        MySound.Play("Poison_Gas", "Poison_Gas");
        MySound.Play("Poison_Gas", "poison_gas");
        MySound.ChangeVolume("Poison_Gas", 0.5f);
        // The third sound's ID differs only in case, so it keeps volume 1.
        Assert.Equal([0.5f, 0.5f, 1f], host.Audio.Played.Select(v => v.Volume));
        Assert.True(MySound.IsPlaying("Poison_Gas"));
        MySound.Stop("Poison_Gas");
        Assert.True(MySound.IsPlaying("Poison_Gas")); // destroyed at the end of the frame, still counted now
        host.Step();
        Assert.False(MySound.IsPlaying("Poison_Gas"));
        Assert.Equal(["poison_gas"], Names(player));
        // Played keeps voices whose objects are gone, which is why both stopped sounds can still
        // be counted after the step.
        Assert.Equal(2, host.Audio.Played.Count(v => v.Stopped));
    }

    [Fact]
    public void Mute_applies_to_present_and_later_sounds_until_UnMute()
    {
        var host = AppKitFixture.NewHost();
        var player = AppKitFixture.LoadSoundScene(host);
        MySound.PlayLoop("Water_Faucet_Loop", "Water_Faucet_Loop");
        MySound.Mute();
        MySound.Play("Beep", "");
        Assert.True(player.isMuted);
        // Covers the loop started before Mute and the Beep started after it.
        Assert.All(host.Audio.Played, v => Assert.True(v.Mute));
        MySound.UnMute();
        MySound.Play("Click", "");
        Assert.False(player.isMuted);
        Assert.All(host.Audio.Played, v => Assert.False(v.Mute));
    }

    [Fact]
    public void A_loop_is_never_cleaned_up_and_a_one_shot_lasts_its_clip()
    {
        var host = AppKitFixture.NewHost();
        var player = AppKitFixture.LoadSoundScene(host);
        MySound.PlayLoop("Water_Faucet_Loop", "Water_Faucet_Loop");
        MySound.Play("Beep", "Beep");
        var loop = player.SceneObject.FindChild("Water_Faucet_Loop")!.GetComponent<MyAudio>()!;
        // A loop has an end time of 0, and the runs below show that it isn't treated as already
        // over.
        Assert.Equal(0f, loop.endTime);
        Assert.True(loop.source.Loop);
        // Beep lasts 1 s: 0.9 s is still inside the clip, and the next 0.2 s brings the total to
        // 1.1 s, just past its end.
        host.Run(0.9f);
        Assert.True(MySound.IsPlaying("Beep"));
        host.Run(0.2f);
        Assert.False(MySound.IsPlaying("Beep"));
        host.Run(10f); // twenty times the loop's clip length
        Assert.True(MySound.IsPlaying("Water_Faucet_Loop"));
        Assert.True(host.Audio.Played[0].Loop);
    }

    [Theory]
    [InlineData("No_Such_Sound", "")]
    [InlineData("No_Such_Sound", "Named")]
    [InlineData("", "")]
    public void A_missing_sound_logs_once_per_request_and_leaves_nothing_after_the_frame(string soundID, string audioID)
    {
        var host = AppKitFixture.NewHost();
        var player = AppKitFixture.LoadSoundScene(host);
        MySound.Play(soundID, audioID);
        // The exact count needs a log with no such entry from an earlier test. Entries add up, so
        // the PlayLoop request below brings the count to 2.
        Assert.Equal(1, Log.Entries.Count(e => e.Level == Log.Level.Error && e.Message == "Audio_Not_Found: " + soundID));
        MySound.PlayLoop(soundID, audioID);
        Assert.Equal(2, Log.Entries.Count(e => e.Message == "Audio_Not_Found: " + soundID));
        // Whatever a failed request puts under the player only has to be gone once the frame is
        // over, so the children are checked after a step.
        host.Step();
        Assert.Empty(player.SceneObject.Children);
        Assert.Empty(host.Audio.Played);
    }

    [Fact]
    public void Sound_IDs_load_from_Sounds_and_match_without_regard_to_case()
    {
        var host = AppKitFixture.NewHost();
        AppKitFixture.LoadSoundScene(host);
        MySound.Play("CLICK", "");
        Assert.Single(host.Audio.Played);
        // The length shows that the Click clip was found, since Beep, for one, lasts 1 s.
        Assert.Equal(0.25f, host.Audio.Played[0].Clip.Length, 3);
    }

    [Fact]
    public void A_second_player_removes_itself_with_its_log_line()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml("""
            name: Fixture
            children:
              - name: First
                components: [ MyGameKit.MySound ]
              - name: Second
                components: [ MyGameKit.MySound ]
            """);
        // Only the component goes; its object stays in the scene, and the first player remains the
        // one Get returns.
        Assert.Null(host.Object("Second").GetComponent<MySound>());
        Assert.NotNull(host.Object("Second"));
        Assert.Same(host.Object("First").GetComponent<MySound>(), MySound.Get);
        Assert.True(Log.Contains("MySoundはFirstにアタッチされているので破棄したよ", Log.Level.Error));
    }

    [Fact]
    public void Without_a_player_Get_logs_and_sound_calls_are_dropped()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml("name: Fixture\n");
        Assert.Null(MySound.Get);
        Assert.True(Log.Contains("MySound", Log.Level.Error));
        MySound.Play("Click", "");
        MySound.Stop("x");
        // "0" is the name the dropped Click would have been given.
        Assert.False(MySound.IsPlaying("0"));
        Assert.Empty(host.Audio.Played);
    }

    [Fact]
    public void Get_finds_the_new_scene_player_after_a_scene_change()
    {
        var host = AppKitFixture.NewHost();
        var first = AppKitFixture.LoadSoundScene(host);
        Assert.Same(first, MySound.Get);
        // Loading replaces the scene. If the first player were still held as the current one, the
        // second would remove itself and write the log line ruled out below.
        var second = AppKitFixture.LoadSoundScene(host);
        Assert.NotSame(first, second);
        Assert.Same(second, MySound.Get);
        Assert.False(Log.Contains("破棄したよ"));
    }
}
