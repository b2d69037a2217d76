/*
 * Builds the dictionary of start values that EG_Defaults.Get_Init_Flags hands to the kit. For a
 * new game EG_Defaults.Preset_Init then overwrites the answer flags with random draws, while
 * close-ups, movies and hints find their flags by the same string keys. A key renamed here must
 * therefore be renamed wherever it is used.
 */
namespace TALVIR_2;

/// <summary>The flag catalogue: every flag a new game holds, in creation order, with its start value.</summary>
public static class EG_Flag_Defaults
{
    /// <summary>A new, independent catalogue (the flag store keeps it as its live dictionary).</summary>
    public static Dictionary<string, object> Get_Flags()
    {
        // The flags below number exactly 104. This is just the starting capacity, so one more
        // still fits after a resize.
        var f = new Dictionary<string, object>(104);
        // These helpers fix the type behind each object value: bool, int or string. A flag read
        // with GetFlag<int> has to be created with I. Add throws on a repeated key, so a flag
        // listed twice fails at once.
        void B(string key) => f.Add(key, false);
        void I(string key) => f.Add(key, 0);
        void T(string key, string value) => f.Add(key, value);

        B("On_Transition_Move"); B("Arrive_Room_Front"); B("Get_Switch_S"); B("Get_Steel_Plate");
        B("Set_Switch_S"); B("Set_Switch_P");
        T("Hand_Statue_L_Status", "R"); T("Hand_Statue_R_Status", "R");
        B("Get_Memo"); B("Open_Memo");
        I("Box_Dial_1_Answer"); I("Box_Dial_2_Answer"); I("Box_Dial_3_Answer");
        I("Box_Dial_1"); I("Box_Dial_2"); I("Box_Dial_3");
        B("Unlock_Dial_Box"); B("Get_Key_Blade"); B("Set_Steel_Plate"); B("Get_Rubber_Globe"); B("Get_Key_Grip");
        B("Combined_Key"); B("Unlock_Wall_Rack"); B("Get_Candy"); B("Get_Gas_Handle"); B("Attach_Power_Plug");
        B("Set_Gas_Handle"); B("Open_Gas_Tank"); B("Get_Lighter"); B("Get_Screw_Driver"); B("Remove_Drawer_Screw");
        B("Get_Switch_P"); B("Get_Bottle"); B("Get_Jewel_Ring"); B("Remove_Jewel_Clasp"); B("Get_Jewel");
        B("Set_Jewel"); B("Get_Falk"); B("Remove_Fan_Shield");
        // Makes the keys ending in 1 to 5, the same names Preset_Init fills with a shuffle of 0 to
        // 4.
        for (int i = 1; i <= 5; i++) I("Washroom_Door_Switch_Answer_" + i);
        B("Get_Valve"); B("Washroom_Switch_Inputs"); B("Unlock_Washroom_Door"); B("Set_Ring"); B("Pull_Chain");
        B("Get_Ball"); B("On_Fall_Wrench"); B("Fall_Wrench"); B("Get_Wrench"); B("Collect_Ball");
        B("Remove_Heavy_Door_Clasp_R"); B("Remove_Heavy_Door_Clasp_L"); B("Remove_Heavy_Door_Clasp_B");
        B("Open_Heavy_Door"); B("Set_Bolt"); B("Fix_Pipe_L"); B("Fix_Pipe_R"); B("Set_Valve"); B("Pour_Water");
        B("Flow_Water"); B("Get_Drawer_Key"); B("Unlock_Drawer"); B("Pull_Drawer_Lever"); B("Get_Picture");
        B("Get_Needle"); B("Set_Needle"); B("Drop_Pencil"); B("Get_Pencil"); B("Draw_Book_Paper"); B("Get_Memo_2");
        for (int i = 1; i <= 6; i++) I("Hand_Statue_Switch_Answer_" + i);
        // No digit here is among the drawn statue answers, which run from 0 to 5, so the start
        // value matches none of them.
        T("Hand_Statue_Input", "999999");
        B("Drop_Knife"); B("Get_Knife"); B("Split_Ball"); B("Get_Time_Bomb_Key"); B("Unlock_Time_Bomb"); B("Open_Bomb");
        T("Safety_Switch_Answer_Lattice", ""); T("Safety_Switch_Answer_Sofa", ""); T("Safety_Switch_Answer_Metal_Door", "");
        T("Safety_Switch_Answer_Washplace", ""); T("Safety_Switch_Answer_Wall_Rack", "");
        // X is not among the drawn letters A, F, E, T and Y, so no place matches at the start.
        T("Safety_Switch_Input", "XXXXXX");
        B("Open_Evacuation_Room"); B("Get_Into_Evacuation_Room"); B("Avoid_Time_Bomb"); B("Bomb_Exploded_Once");
        B("On_BadEnd_Fall"); B("On_BadEnd_Electroshock"); B("On_BadEnd_Crash"); B("On_BadEnd_Time_Bomb");
        // Keys are case-sensitive, and On_Badend_Sensor has a small e unlike its neighbours; look
        // it up exactly so.
        B("On_BadEnd_Poison_Gas"); B("On_Badend_Sensor"); B("On_BadEnd_Pressure");
        return f;
    }
}
