/*
 * Looks up the hint panel once, when EG_Main starts a game, and passes later requests on to it.
 */
using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>Opens and closes the hint panel.</summary>
public sealed class EG_HintManager
{
    EG_HintPanel? hintPanel;
    bool done_init;

    public void Init()
    {
        if (done_init)
        {
            MyLog.Error("HintManagerは初期化済みです", "the hint manager is already initialised");
            return;
        }
        done_init = true;
        // Null, and already logged by Panel, when the kit root lacks that child.
        hintPanel = EG_Main.Get.Panel<EG_HintPanel>(EG_Names.HintPanel);
        hintPanel?.Init();
    }

    /// <summary>Closes the panel if it is open.</summary>
    public void HidePanel()
    {
        // IsOpen is false under an inactive parent, so Hide_Panel is skipped there too.
        if (hintPanel is { IsOpen: true } panel) panel.Hide_Panel();
    }

    public void SwitchPanel()
    {
        if (hintPanel == null) Faults.LogOnce("The hint manager has no hint panel; hints are not shown.");
        else hintPanel.SwitchPanel();
    }
}
