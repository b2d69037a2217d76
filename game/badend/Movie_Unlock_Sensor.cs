/*
 * Runs the scene as one job queue whose delays add up: the fade to black starts at 0.8 s, the gate
 * shows at 1.8 s, the light goes out at 2.8 s. The views are paused and their UI hidden before the
 * queue starts. The last job, at 3.8 s, undoes both and then moves to Sensor_Gate.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The short scene after the jewel is set: black, the sensor gate seen from the hall, its light goes out.</summary>
public class Movie_Unlock_Sensor : EG_ViewObject
{
    public SceneObject? fade_black;
    public SceneObject? scene_sensor_gate;
    public Sensor_Blink? sensor;

    public void Start_Animation()
    {
        var views = vMng;
        views.Pause();
        views.HideViewUI();
        scene_sensor_gate?.SetActive(false);
        sensor?.Start_Blink();
        SetActive(true);
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.8f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.5f); }),
            MySequence.AddJob(1f, () =>
            {
                scene_sensor_gate?.SetActive(true);
                if (fade_black != null) MyFade.FadeOut(fade_black, 0, 0.5f);
            }),
            MySequence.AddJob(1f, () =>
            {
                // Without a sensor just this job ends early; the queue still reaches the last one,
                // which resumes the views.
                if (sensor == null) return;
                sensor.Stop_Blink();
                MyFade.FadeOut(sensor.SceneObject, 0, 0.2f);
            }),
            MySequence.AddJob(1f, () =>
            {
                var manager = vMng;
                manager.Resume();
                manager.ShowViewUI();
                manager.MoveView("Sensor_Gate", false);
            }),
        ]).StartQueue();
    }
}
