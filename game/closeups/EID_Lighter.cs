/*
 * Lights and puts out the flame through fire_animation_trigger, which Fire_Flicker reads at the
 * end of each 0.6 s cycle. Opening the lighter sets it; closing the lid or leaving the close-up
 * clears it, and the flame stops once the cycle under way is over. Touching the flame with the
 * candy selected hands over to EID_Candy.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The lighter's close-up: flip it open for a flickering flame, close the lid, or hold the candy over it.</summary>
public class EID_Lighter : EG_ItemDetail
{
    public EG_SwapObject? lighter_close;
    public EG_ViewObject? lighter_open_lid;
    public SceneObject? fire_1;
    public SceneObject? fire_2;
    public SceneObject? fire_3;
    bool fire_animation_trigger;
    readonly Fire_Flicker flicker = new();
    public EG_ViewObject? fire;
    public EID_Candy? candy;

    public override void OnCreate()
    {
        base.OnCreate();
        lighter_close?.AddTouchEvent(Touch_Lighter_Close);
        lighter_open_lid?.AddTouchEvent(Touch_Lighter_Lid);
        fire?.AddTouchEvent(Touch_Fire);
    }

    public override bool Exit_ItemDetail()
    {
        fire_animation_trigger = false;
        return true;
    }

    public void Touch_Lighter_Close()
    {
        MySound.Play("Lighter_Metal_Open", "");
        fire_animation_trigger = true;
        flicker.Start(fire_1, fire_2, fire_3, () => fire_animation_trigger);
    }

    public void Touch_Lighter_Lid()
    {
        MySound.Play("Lighter_Metal_Close", "");
        fire_animation_trigger = false;
    }

    public void Touch_Fire()
    {
        if (!Touch_Answer.Uses("Candy", own: selfID)) return;
        // Comes before the melt, because an EID_Candy.Sync run after Melt_Candy would hide
        // candy_on_fire again.
        iMng.ToggleItemDetail("Candy", false, false);
        candy?.Melt_Candy();
    }
}
