/*
 * Works out the fitting hint ids afresh from the flags on every call and keeps nothing in between.
 * The conditions are independent, so several cards can be listed together, in the order written
 * here. With the start values of a new game just the first two qualify, since each other card
 * needs some flag to be true.
 */
using MyEscGameKit;

namespace TALVIR_2;

/// <summary>Which hint cards fit the player's progress: each opens with one flag and closes with another.</summary>
public static class EG_Hint_Defaults
{
    public static List<string> Get_Hints()
    {
        var f = EG_Main.fMng;
        bool F(string key) => f.GetFlag(key);
        var list = new List<string>();
        void Add(string id, bool when) { if (when) list.Add(id); }

        Add("Where_Is_Steel_Plate", !F("Get_Steel_Plate"));
        Add("Where_Is_Switch_S", !F("Get_Switch_S"));
        Add("Steel_Plate_Usage", F("Get_Steel_Plate") && !F("Set_Steel_Plate"));
        // The closing flag need not be about the item itself: this card goes once the key grip is
        // taken.
        Add("Rubber_Globe_Usage", F("Get_Rubber_Globe") && !F("Get_Key_Grip"));
        Add("Switch_S_Usage", F("Get_Switch_S") && !F("Set_Switch_S"));
        // Opens when the memo is unfolded in EID_Memo, not when it is picked up.
        Add("Memo_Solution", F("Open_Memo") && !F("Unlock_Dial_Box"));
        Add("Key_Combine", F("Get_Key_Grip") && F("Get_Key_Blade") && !F("Combined_Key"));
        Add("Key_Combine_Usage", F("Combined_Key") && !F("Unlock_Wall_Rack"));
        Add("Gas_Handle_Usage", F("Get_Gas_Handle") && !F("Set_Gas_Handle"));
        Add("Avoid_Poison_Gas", F("Set_Gas_Handle") && !F("Open_Gas_Tank"));
        // Needs both items in the player's history. EID_Candy.Melt_Candy sets Get_Screw_Driver,
        // which closes this card and opens the next.
        Add("Lighter_Usage", F("Get_Lighter") && F("Get_Candy") && !F("Get_Screw_Driver"));
        Add("Screw_Driver_Usage", F("Get_Screw_Driver") && !F("Remove_Drawer_Screw"));
        Add("Jewel_Usage", F("Get_Jewel_Ring") && !F("Set_Jewel"));
        Add("Where_Is_Falk", F("Set_Jewel") && !F("Get_Falk"));
        Add("Falk_Usage", F("Get_Falk") && !F("Remove_Fan_Shield"));
        Add("Washplace_Switch_Solution", F("Remove_Fan_Shield") && !F("Unlock_Washroom_Door"));
        Add("Ring_Usage", F("Unlock_Washroom_Door") && !F("Pull_Chain"));
        Add("Ball_Usage", F("Get_Ball") && !F("Fall_Wrench"));
        Add("Avoid_Pressure", F("Get_Wrench") && !F("Open_Heavy_Door"));
        // Stays until both pipes are fixed: with the left one done and the right one not, the
        // bracket is false or true, so the card is still listed.
        Add("Avoid_Suffocation", F("Open_Heavy_Door") && (!F("Fix_Pipe_L") || !F("Fix_Pipe_R")));
        Add("Bottle_Usage", F("Get_Bottle") && F("Fix_Pipe_L") && F("Fix_Pipe_R") && !F("Pour_Water"));
        Add("Drawer_Key_Usage", F("Get_Drawer_Key") && !F("Unlock_Drawer"));
        Add("Where_Is_Needle", F("Get_Picture") && !F("Get_Needle"));
        Add("Needle_Usage", F("Get_Needle") && !F("Set_Needle"));
        Add("Pencil_Usage", F("Get_Pencil") && !F("Draw_Book_Paper"));
        Add("Memo_2_Solution", F("Get_Memo_2") && !F("Drop_Knife"));
        Add("Knife_Usage", F("Get_Knife") && !F("Split_Ball"));
        // Waits for Bomb_Exploded_Once, so opening the bomb is not enough to bring up this card.
        Add("Safety_Switch_Order", F("Bomb_Exploded_Once") && !F("Avoid_Time_Bomb"));
        return list;
    }
}
