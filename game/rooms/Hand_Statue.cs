using MyEscGameKit;

namespace TALVIR_2;

/// <summary>One hand statue: shows the pose (rock, paper or scissors) that its text flag holds.</summary>
public class Hand_Statue : EG_ViewObject
{
    public string hand_statue_flagID = "";
    public EG_ViewObject? hand_r;
    public EG_ViewObject? hand_p;
    public EG_ViewObject? hand_s;

    /// <summary>Shows the picture of the stored pose; an unknown value shows none.</summary>
    public void Sync_Hand()
    {
        hand_r?.SetActive(false);
        hand_p?.SetActive(false);
        hand_s?.SetActive(false);
        switch (fMng.GetFlag<string>(hand_statue_flagID))
        {
            case "R": hand_r?.SetActive(true); break;
            case "P": hand_p?.SetActive(true); break;
            case "S": hand_s?.SetActive(true); break;
        }
    }
}
