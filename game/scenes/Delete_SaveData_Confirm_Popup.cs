/*
 * Deletion of one save slot in two steps: ShowPopup stores the slot and its number and opens the
 * panel, then Touch_Yes_Btn deletes that slot's keys and updates its display, while Touch_No_Btn
 * only hides the panel.
 */
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>Asks before a slot is emptied, then empties it and says so.</summary>
public sealed class Delete_SaveData_Confirm_Popup : Component
{
    public SaveSelectPanel? saveSelect_panel;
    public SceneObject? fade_white;
    public SceneObject delete_complete_popup = null!;
    /// <summary>
    /// May be null: the display changes are then skipped, while the key deletions depend on slot_no
    /// alone.
    /// </summary>
    SaveSlot? save_slot;
    int slot_no;

    public int SlotNo => slot_no;

    public void ShowPopup(SaveSlot save_slot, int slot_no)
    {
        this.save_slot = save_slot;
        this.slot_no = slot_no;
        SceneObject.SetActive(true);
    }

    public void Touch_Yes_Btn()
    {
        // The item list and death count stay; a new game on the slot writes both afresh.
        KeyValueStore.DeleteKey(SlotKeys.HasSaveData(slot_no));
        KeyValueStore.DeleteKey(SlotKeys.Flags(slot_no));
        KeyValueStore.DeleteKey(SlotKeys.CurrentViewID(slot_no));
        KeyValueStore.DeleteKey(SlotKeys.PreviousViewID(slot_no));
        MyEscGameKit.EG_SaveManager.Forget_Foreign_Keys(slot_no);
        // With LastSlot at 2, emptying slot 2 writes 0 and hides its label; emptying slot 3 leaves
        // both alone.
        if (KeyValueStore.GetInt(SlotKeys.LastSlot) == slot_no)
        {
            KeyValueStore.SetInt(SlotKeys.LastSlot, 0);
            save_slot?.last_data_txt.SetActive(false);
        }
        if (save_slot != null)
        {
            // Swapped by hand to match the deleted keys, as nothing here reloads the slot's
            // display.
            save_slot.data_img.SetActive(false);
            save_slot.no_data_img.SetActive(true);
        }
        SceneObject.SetActive(false);
        delete_complete_popup.SetActive(true);
        MySound.Play("Room_Enter_TALVIR", "");
    }

    public void Touch_No_Btn()
    {
        MySound.Play("Click", "");
        SceneObject.SetActive(false);
    }
}
