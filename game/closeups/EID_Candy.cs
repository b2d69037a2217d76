/*
 * Ends the candy in one of two ways, each a timed job queue begun with items and views paused.
 * Touch_Candy looks at the selected item: the lighter leads to Melt_Candy, which trades candy and
 * lighter for the screwdriver, and anything else to four bites and the poison bad end. EID_Lighter
 * calls Melt_Candy as well. The flame runs beside the melt queue in Fire_Flicker and depends on
 * fire_animation_trigger.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The candy's close-up: over the lighter's flame the candy melts off its stick, which is a screwdriver; eaten, it
/// poisons the player.
/// </summary>
public class EID_Candy : EG_ItemDetail
{
    public EG_ViewObject? candy;
    public SceneObject? candy_eat_1;
    public SceneObject? candy_eat_2;
    public SceneObject? candy_eat_3;
    public SceneObject? candy_eat_4;
    public SceneObject? candy_on_fire;
    public SceneObject? candy_melt_1;
    public SceneObject? candy_melt_2;
    public SceneObject? candy_melt_3;
    public SceneObject? candy_melt_4;
    public SceneObject? fire_1;
    public SceneObject? fire_2;
    public SceneObject? fire_3;
    bool fire_animation_trigger;
    readonly Fire_Flicker flicker = new();

    public override void OnCreate()
    {
        base.OnCreate();
        candy?.AddTouchEvent(Touch_Candy);
    }

    public override void Sync()
    {
        base.Sync();
        // Hides the bites and the burning picture so that the candy is whole again; the melt
        // stages are left to Melt_Candy, which hides them before it starts.
        candy_eat_1?.SetActive(false);
        candy_eat_2?.SetActive(false);
        candy_eat_3?.SetActive(false);
        candy_eat_4?.SetActive(false);
        candy_on_fire?.SetActive(false);
    }

    public override bool Exit_ItemDetail()
    {
        // Fire_Flicker asks for this at the end of each 0.6 s cycle, so a lit flame can run on
        // that long after the exit.
        fire_animation_trigger = false;
        return true;
    }

    public void Touch_Candy()
    {
        iMng.Pause();
        vMng.Pause();
        if (iMng.GetSelectedItemID() == "Lighter")
        {
            Melt_Candy();
            return;
        }
        // The bites come at 0.7, 1.4, 2.1 and 2.8 s, and the bad end 1.5 s after the last, at 4.3
        // s.
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.7f, () => Bite(candy_eat_1)),
            MySequence.AddJob(0.7f, () => Bite(candy_eat_2)),
            MySequence.AddJob(0.7f, () => Bite(candy_eat_3)),
            MySequence.AddJob(0.7f, () => Bite(candy_eat_4)),
            MySequence.AddJob(1.5f, () => GameScene.Get.beMng.Start_BadEnd(BadEnd.POISON_CANDY)),
        ]).StartQueue();
    }

    /// <summary>Melts the candy over the flame; the screwdriver inside is what is left.</summary>
    public void Melt_Candy()
    {
        // Paused here too, because EID_Lighter.Touch_Fire comes in without passing Touch_Candy.
        iMng.Pause();
        vMng.Pause();
        candy_on_fire?.SetActive(true);
        candy_melt_1?.SetActive(false);
        candy_melt_2?.SetActive(false);
        candy_melt_3?.SetActive(false);
        candy_melt_4?.SetActive(false);
        MySequence.CreateQueue(
        [
            MySequence.AddJob(1f, () => Melt(candy_melt_1)),
            MySequence.AddJob(1f, () => Melt(candy_melt_2)),
            MySequence.AddJob(1f, () => Melt(candy_melt_3)),
            MySequence.AddJob(1f, () => Melt(candy_melt_4)),
            MySequence.AddJob(1f, () =>
            {
                // Reached after 5 s, five jobs of 1 s each; the items change hands before the
                // resumes give control back.
                fMng.SetFlag(true, "Get_Screw_Driver");
                iMng.DiscardItem("Candy");
                iMng.DiscardItem("Lighter");
                iMng.ObtainItem("Screw_Driver", false);
                iMng.ToggleItemDetail("Screw_Driver", false, false);
                vMng.Resume();
                iMng.Resume();
            }),
        ]).StartQueue();
        fire_animation_trigger = true;
        flicker.Start(fire_1, fire_2, fire_3, () => fire_animation_trigger);
        MySound.Play("Fire", "");
    }

    static void Bite(SceneObject? stage)
    {
        if (stage != null) MyFade.FadeIn(stage, 0, 0.2f);
        MySound.Play("Eat", "");
    }

    static void Melt(SceneObject? stage)
    {
        if (stage != null) MyFade.FadeIn(stage, 0, 0.2f);
        MySound.Play("Melt", "");
    }
}
