using MyEscGameKit;

namespace TALVIR_2;

/// <summary>The rolling record of the last six hand-statue presses, shared by both statues and the face statue.</summary>
public static class Hand_Statue_Input
{
    public const string FlagID = "Hand_Statue_Input";
    public const int Length = 6;

    /// <summary>The press digit: 0-2 left rock/paper/scissors, 3-5 right; -1 for a pose that is none of them.</summary>
    public static int Digit(bool rightStatue, string hand)
    {
        int pose = hand switch { "R" => 0, "P" => 1, "S" => 2, _ => -1 };
        if (pose < 0) return -1;
        return rightStatue ? pose + 3 : pose;
    }

    /// <summary>The window after one more press: a full window drops its oldest digit first.</summary>
    public static string Append(string input, int digit)
    {
        string kept = input.Length == Length ? input[1..] : input;
        return kept + digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Stores one press in the flag.</summary>
    public static void Record(int digit)
    {
        var flags = EG_Main.fMng;
        flags.SetFlag(Append(flags.GetFlag<string>(FlagID), digit), FlagID);
    }

    /// <summary>The drawn code as the input would read once it has been entered.</summary>
    public static string Answer()
    {
        var flags = EG_Main.fMng;
        var text = new System.Text.StringBuilder(Length);
        for (int i = 1; i <= Length; i++)
            text.Append(flags.GetFlag<int>("Hand_Statue_Switch_Answer_" + i).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
