/*
 * Checks how the title's slot cards treat a saved game whose stored text can't be read. Each test
 * builds a TitleHost, stores valid games with TitleSlotTests.StoreGame, overwrites one key with
 * unreadable text, and then loads the title and taps through it. The order matters: StoreGame
 * writes valid flags and items, so it would undo damage written before it. Results are read from
 * the scene objects, from Notice.Current and from KeyValueStore, the static store that the game
 * and the tests share.
 */
using Engine;
using TALVIR_2;

namespace Game.Tests.Scenes;

public class DamagedSlotTests
{
    const string Panel = "SaveSelect_Panel";

    /// <summary>
    /// One case damages the flags and the other the item list, so damage to either key alone must
    /// mark the slot.
    /// </summary>
    [Theory]
    [InlineData("Flags_1")]
    [InlineData("OwnItemIDs_1")]
    public void A_damaged_slot_is_marked_and_continuing_it_is_refused_with_a_notice_leaving_its_text(string damagedKey)
    {
        var t = new TitleHost("en");
        TitleSlotTests.StoreGame(1, last: true);
        const string damaged = "AAEAAAD/////not a saved game";
        KeyValueStore.SetString(damagedKey, damaged);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");

        Assert.True(t.Active(Panel + "/Slot_1/Data"));
        Assert.True(t.Active(Panel + "/Slot_1/Data/Damaged_Mark"));
        Assert.False(t.Active(Panel + "/Slot_1/Data/Status"));
        Assert.Equal("Damaged save", t.Component<TextLabel>(Panel + "/Slot_1/Data/Damaged_Mark/Text/en").Text);

        t.Tap(Panel + "/Slot_1/Data");
        // The notice is read straight after the tap, with no frames run in between.
        Assert.Equal(SaveSlot.DamagedNoticeEn, Notice.Current);
        // A sound slot reaches GameScene about 1.65 s after its tap, so 3 s is long enough to show
        // that no delayed load follows.
        t.Host.Run(3);

        Assert.Equal("TitleScene", t.SceneName);
        Assert.DoesNotContain("GameScene", t.Loaded);
        Assert.False(t.Active("Fade_White"));
        // The refused tap must leave both the unreadable text and the slot's in-use mark as they
        // were.
        Assert.Equal(damaged, KeyValueStore.GetString(damagedKey));
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_1"));
    }

    [Fact]
    public void A_damaged_slot_shows_its_Japanese_mark_and_notice_on_a_Japanese_device()
    {
        var t = new TitleHost("ja");
        TitleSlotTests.StoreGame(2, last: false);
        KeyValueStore.SetString("Flags_2", "@@@");
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");

        Assert.True(t.Active(Panel + "/Slot_2/Data/Damaged_Mark/Text/jp"));
        Assert.Equal("破損したデータ", t.Component<TextLabel>(Panel + "/Slot_2/Data/Damaged_Mark/Text/jp").Text);
        t.Tap(Panel + "/Slot_2/Data");
        Assert.Equal(SaveSlot.DamagedNoticeJp, Notice.Current);
        Assert.Equal("@@@", KeyValueStore.GetString("Flags_2"));
    }

    [Fact]
    public void A_sound_slot_beside_a_damaged_one_is_not_marked()
    {
        var t = new TitleHost("en");
        TitleSlotTests.StoreGame(1, last: false);
        TitleSlotTests.StoreGame(2, last: true);
        // Slot 1 is damaged and slot 2 stays valid, so a check that reads the wrong slot's key
        // would mark slot 2.
        KeyValueStore.SetString("Flags_1", "broken");
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");

        Assert.False(t.Active(Panel + "/Slot_2/Data/Damaged_Mark"));
        Assert.True(t.Active(Panel + "/Slot_2/Data/Status"));
    }

    [Fact]
    public void A_new_game_may_still_be_started_on_a_damaged_slot_after_the_overwrite_question()
    {
        var t = new TitleHost("en");
        TitleSlotTests.StoreGame(1, last: true);
        KeyValueStore.SetString("Flags_1", "broken");
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/NewGame_Btn");

        t.Tap(Panel + "/Slot_1/Data");
        Assert.True(t.Active(Panel + "/NewGame_Confirm_Popup"));
        // Unlike continuing, starting a new game on the damaged slot leads to the overwrite
        // question and gives no notice.
        Assert.Null(Notice.Current);
        t.TapAndSwitch(Panel + "/NewGame_Confirm_Popup/Yes_Btn");
        Assert.True(t.Active("NewGame_Panel"));
        Assert.Equal(1, t.Component<NewGamePanel>("NewGame_Panel").slot_no);
        // Answering Yes opens the new game panel, but the damaged flags are still stored at that
        // point.
        Assert.Equal("broken", KeyValueStore.GetString("Flags_1"));
    }

    [Fact]
    public void Deleting_a_damaged_slot_removes_its_damaged_flags()
    {
        var t = new TitleHost("en");
        TitleSlotTests.StoreGame(1, last: true);
        KeyValueStore.SetString("Flags_1", "broken");
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        t.Tap(Panel + "/Slot_1/Data/Delete_Btn");
        t.Tap(Panel + "/Delete_Confirm_Popup/Yes_Btn");

        // HasKey shows that the entry itself is gone, where an emptied value would still count as
        // present.
        Assert.False(KeyValueStore.HasKey("Flags_1"));
        Assert.True(t.Active(Panel + "/Slot_1/No_Data"));
    }
}
