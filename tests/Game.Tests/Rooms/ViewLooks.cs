/*
 * Holds a lookup table, with no logic of its own, that ties each listed flag to the layers it
 * turns on or off. A row is read from left to right: the flag under test, the flags to set before
 * it, then the view, layer and expected state for each place the change can be seen. Layer names
 * are paths below the view, with a slash between parent and child. Rows follow the room wall by
 * wall, and a flag that is the subject of one row can be a prerequisite in another, as
 * Unlock_Drawer is for Get_Picture. A second list names flags that have no look to check.
 */
namespace TALVIR_2.Tests.Rooms;

/// <summary>
/// Every flag that changes how something looks, and every view that draws that thing with the layer that shows the
/// change: wide views, close views and the views seen through an open door alike. A layer is shown exactly while the
/// flag reads <c>Shown</c>; <c>Given</c> flags are set first (a container the layer lies in, or a trap of the view).
/// </summary>
static class ViewLooks
{
    /// <summary>
    /// A swap of pictures takes two entries with opposite Shown values, so a layer left on beside
    /// its replacement is caught: Open_Gas_Tank expects Tank_Open true and Tank_Closed false. Given
    /// lists outer containers before inner ones, as in Get_Ball, where the washroom opens before
    /// the cabinet. The upper drawer hangs on Get_Jewel_Ring and not on Remove_Drawer_Screw,
    /// because it shows closed again on re-entry while the ring is inside. Book_Magnified has no
    /// entry of its own, since a tap opens it and Back closes it. A new look needs an entry for the
    /// wide view as well as the close one.
    /// </summary>
    public static readonly (string Flag, string[] Given, (string View, string Layer, bool Shown)[] Layers)[] Rows =
    [
        // The front wall and its statues.
        ("Set_Switch_S", [], [("Hand_Statue_L", "Switch_L_S", true), ("Room_Front", "Room_Switch_L_S", true)]),
        ("Set_Switch_P", [], [("Hand_Statue_L", "Switch_L_P", true), ("Room_Front", "Room_Switch_L_P", true)]),
        ("Set_Needle", [], [("Hand_Statue_R", "Switch_Panel_R_Cover", false), ("Hand_Statue_R", "Switch_Panel_R", true),
            ("Hand_Statue_R", "Side_Needle", true), ("Hand_Statue_R_Side", "Needle_Hole_Set", true),
            ("Room_Front", "Room_Panel_R_Cover", false)]),
        ("Drop_Pencil", [], [("Hand_Statue_R", "Pencil_Holder", false), ("Hand_Statue_R", "Pencil_Clip_Empty", true),
            ("Hand_Statue_R", "Pencil_Fallen", true), ("Room_Front", "Room_Pencil", false)]),
        ("Get_Pencil", ["Drop_Pencil"], [("Hand_Statue_R", "Pencil_Fallen/ITEM_Pencil", false)]),
        ("Drop_Knife", [], [("Face_Statue", "Knife_Drop", true), ("Room_Front", "Room_Face_Open", true),
            ("Room_Front", "Room_Knife_Drop", true)]),
        ("Get_Knife", ["Drop_Knife"], [("Face_Statue", "Knife_Drop/ITEM_Knife", false),
            ("Room_Front", "Room_Knife_Drop/Room_Knife", false)]),
        ("Get_Candy", [], [("Face_Statue", "ITEM_Candy", false), ("Room_Front", "Room_Candy", false)]),
        ("Set_Steel_Plate", [], [("Floor_Hole", "Steel_Plate_Laid", true), ("Room_Front", "Room_Plate_On_Hole", true)]),
        // The crawl space behind the floor hole (entered only over the plate).
        ("Get_Rubber_Globe", ["Set_Steel_Plate"], [("Wall_Hole", "ITEM_Rubber_Globe", false)]),
        ("On_Transition_Move", ["Set_Steel_Plate"], [("Wall_Hole", "Chain_Pulled_Aside", true), ("Wall_Hole", "Chain_Hanging", false)]),
        ("Set_Ring", ["Set_Steel_Plate"], [("Wall_Hole", "Ring_Socket_Ring", true), ("Wall_Hole", "Ring_Socket_Empty", false)]),
        ("Unlock_Dial_Box", ["Set_Steel_Plate"], [("Dial_Box", "Box_Open", true), ("Dial_Box", "Box_Closed", false),
            ("Wall_Hole", "Wall_Dial_Box_Open", true)]),
        ("Get_Key_Blade", ["Set_Steel_Plate", "Unlock_Dial_Box"], [("Dial_Box", "Box_Open/ITEM_Key_Blade", false),
            ("Wall_Hole", "Wall_Dial_Box_Open/Wall_Key_Blade", false)]),
        ("Get_Switch_P", ["Set_Steel_Plate", "Unlock_Dial_Box"], [("Dial_Box", "Box_Open/ITEM_Switch_P", false),
            ("Wall_Hole", "Wall_Dial_Box_Open/Wall_Switch_P", false)]),
        // The right wall: fan, plug, gas tank, drawers, sensor gate and corridor.
        ("Remove_Fan_Shield", [], [("Fan", "Fan_Shield", false), ("Fan_Side", "Fan_Side_Shield_Gone", true), ("Fan_Side", "Fan_Side_Shield_Edge", false),
            ("Room_Right", "Room_Fan_Shield", false)]),
        ("Attach_Power_Plug", [], [("Fan", "Fan_Hub_Spinning", true), ("Power_Plug", "Plug_In_Socket", true),
            ("Power_Plug", "Plug_Floor_Group/Plug_On_Floor", false), ("Room_Right", "Room_Fan_Spinning", true),
            ("Room_Right", "Room_Plug_In_Socket", true)]),
        ("Get_Key_Grip", [], [("Power_Plug", "Plug_Aside/ITEM_Key_Grip", false)]),
        ("Set_Gas_Handle", [], [("Gas_Tank", "Tank_Closed/Handle_Fitted", true), ("Gas_Tank", "Tank_Closed/Handle_Hole", false),
            ("Gas_Tank", "Tank_Open/Tank_Open_Handle", true), ("Room_Right", "Room_Gas_Handle", true)]),
        ("Open_Gas_Tank", [], [("Gas_Tank", "Tank_Open", true), ("Gas_Tank", "Tank_Closed", false),
            ("Room_Right", "Room_Gas_Tank_Open", true)]),
        ("Get_Lighter", ["Open_Gas_Tank"], [("Gas_Tank", "Tank_Open/ITEM_Lighter", false),
            ("Room_Right", "Room_Gas_Tank_Open/Room_Lighter", false)]),
        ("Get_Jewel_Ring", [], [("Drawer", "Drawer_1_Open", true), ("Drawer", "Drawer_1_Closed", false),
            ("Drawer", "Drawer_1_Open/ITEM_Jewel_Ring", false), ("Room_Right", "Room_Drawer_1_Open", true)]),
        ("Unlock_Drawer", [], [("Drawer", "Drawer_2_Open", true), ("Drawer", "Drawer_2_Closed", false),
            ("Room_Right", "Room_Drawer_2_Open", true)]),
        ("Get_Picture", ["Unlock_Drawer"], [("Drawer", "Drawer_2_Open/ITEM_Picture", false)]),
        ("Pull_Drawer_Lever", ["Unlock_Drawer"], [("Drawer", "Drawer_2_Open/Lever_Pulled", true),
            ("Drawer", "Drawer_2_Open/Lever_Rest", false), ("Sofa", "Sofa_Seat_Open", true), ("Sofa", "Sofa_Seat_Closed", false),
            ("Room_Left", "Room_Sofa_Seat_Open", true)]),
        ("Draw_Book_Paper", [], [("Drawer", "Book_Magnified/Book_Page_Drawn", true), ("Drawer", "Book_Magnified/Book_Page_Blank", false)]),
        ("Get_Memo_2", ["Draw_Book_Paper"], [("Drawer", "Book_Magnified/Book_Page_Drawn/ITEM_Memo_2", false)]),
        ("Remove_Drawer_Screw", [], [("Drawer_Side", "Drawer_Screw", false)]),
        ("Set_Jewel", [], [("Room_Right", "Room_Gate_Sensor", false), ("Sensor_Gate", "Gate_Sensor", false),
            ("Sensor_Gate", "Gate_Sensor_Off", true), ("Sensor_Gate", "Gate_Switcher_Lights", false),
            ("Sensor_Gate", "Gate_Switcher_Jewel", true), ("Sensor_Switcher", "Switcher_Sensor_1", false),
            ("Sensor_Switcher", "Switcher_Sensor_2", false), ("Sensor_Switcher", "Jewel_Hole_Set", true),
            ("Sensor_Switcher", "Jewel_Hole", false)]),
        ("Get_Falk", ["Set_Jewel"], [("Corridor", "ITEM_Falk", false)]),
        ("Fall_Wrench", ["Set_Jewel"], [("Corridor", "Fallen_Group", true)]),
        ("Get_Wrench", ["Set_Jewel", "Fall_Wrench"], [("Corridor", "Fallen_Group/ITEM_Wrench", false)]),
        ("Collect_Ball", ["Set_Jewel", "Fall_Wrench"], [("Corridor", "Fallen_Group/Ball_X/Ball_Y/Ball_Rot/Corridor_Ball", false)]),
        // The back wall: heavy door, pipes, rack, bomb.
        ("Remove_Heavy_Door_Clasp_L", [], [("Heavy_Door", "Heavy_Door_Closed/Clasp_L_Picture", false), ("Room_Back", "Room_Clasp_L", false)]),
        ("Remove_Heavy_Door_Clasp_R", [], [("Heavy_Door", "Heavy_Door_Closed/Clasp_R_Picture", false), ("Room_Back", "Room_Clasp_R", false)]),
        ("Remove_Heavy_Door_Clasp_B", [], [("Heavy_Door", "Heavy_Door_Closed/Clasp_B_Picture", false),
            ("Heavy_Door_Clasp_B", "Clasp_B", false), ("Room_Back", "Room_Clasp_B", false)]),
        ("Open_Heavy_Door", [], [("Heavy_Door", "Heavy_Door_Closed", false), ("Heavy_Door", "Heavy_Door_Opened", true),
            ("Room_Back", "Room_Heavy_Door_Open", true)]),
        ("Set_Bolt", [], [("Pipe", "Pipe_Hole", false), ("Pipe", "Bolt_L_Scaler/Bolt_L", true), ("Pipe", "Bolt_R_Scaler/Bolt_R", true)]),
        ("Get_Valve", [], [("Pipe", "ITEM_Valve", false)]),
        ("Unlock_Wall_Rack", [], [("Wall_Rack", "Rack_Open", true), ("Wall_Rack", "Rack_Closed", false),
            ("Room_Back", "Room_Rack_Open", true)]),
        ("Get_Gas_Handle", ["Unlock_Wall_Rack"], [("Wall_Rack", "Rack_Open/ITEM_Gas_Handle", false),
            ("Room_Back", "Room_Rack_Open/Room_Rack_Gas_Handle", false)]),
        ("Get_Memo", [], [("Time_Bomb", "ITEM_Memo", false), ("Room_Back", "Room_Memo", false)]),
        // The left wall: sofa, exit door, washroom, shelter.
        ("Get_Steel_Plate", [], [("Exit_Door", "ITEM_Steel_Plate", false)]),
        ("Get_Switch_S", [], [("Sofa", "ITEM_Switch_S", false)]),
        ("Get_Needle", ["Unlock_Drawer", "Pull_Drawer_Lever"], [("Sofa", "Sofa_Seat_Open/ITEM_Needle", false)]),
        ("Washroom_Switch_Inputs", [], [("Washroom_Door", "Washroom_Door_Open", true), ("Washroom_Door", "Washroom_Door_Closed", false),
            ("Room_Left", "Room_Washroom_Door_Open", true)]),
        ("Pull_Chain", ["Washroom_Switch_Inputs"], [("Washplace", "Mirror_Cabinet_Open", true), ("Washplace", "Mirror_Cabinet_Closed", false),
            ("Washroom_Door", "Washroom_Door_Open/Washroom_Cabinet_Open", true),
            ("Room_Left", "Room_Washroom_Door_Open/Room_Washroom_Cabinet_Open", true)]),
        ("Get_Ball", ["Washroom_Switch_Inputs", "Pull_Chain"], [("Washplace", "Mirror_Cabinet_Open/ITEM_Ball", false),
            ("Washroom_Door", "Washroom_Door_Open/Washroom_Cabinet_Open/Washroom_Cabinet_Ball", false)]),
        ("Get_Bottle", [], [("Washplace", "ITEM_Bottle", false)]),
        ("Set_Valve", [], [("Washplace", "VIEW_Faucet", false), ("Washplace", "Valve_Group", true), ("Faucet", "Valve_Fitted", true),
            ("Faucet", "Valve_Hole", false)]),
        ("Open_Evacuation_Room", ["Unlock_Wall_Rack", "Washroom_Switch_Inputs"], [
            ("Safety_Switch_Time_Bomb", "Safety_Switch_Lamp", true), ("Safety_Switch_Lattice", "Safety_Switch_Lamp", true),
            ("Safety_Switch_Sofa", "Safety_Switch_Lamp", true), ("Safety_Switch_Metal_Door", "Safety_Switch_Lamp", true),
            ("Safety_Switch_Washplace", "Safety_Switch_Lamp", true), ("Safety_Switch_Wall_Rack", "Safety_Switch_Lamp", true),
            ("Room_Back", "Room_Lamp_Metal_Door", true), ("Room_Back", "Room_Lamp_Lattice", true),
            ("Room_Back", "Room_Rack_Open/Room_Lamp_Wall_Rack", true), ("Wall_Rack", "Rack_Open/Rack_Switch_Lamp", true),
            ("Room_Left", "Room_Lamp_Sofa", true), ("Sofa", "Sofa_Switch_Lamp", true),
            ("Washroom_Door", "Washroom_Door_Open/Washroom_Switch_Lamp", true),
            ("Room_Left", "Evacuation_Room_Shutter", false), ("Room_Left", "Evacuation_Room_Door", true)]),
        ("Avoid_Time_Bomb", [], [("Evacuation_Room_Inside", "Shelter_Exploded", true)]),
    ];

    /// <summary>Flags on view objects that guard a retry's first entry instead of changing a look.</summary>
    public static readonly string[] RetryGuards = ["On_BadEnd_Electroshock", "On_BadEnd_Time_Bomb"];
}
