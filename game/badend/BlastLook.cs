using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// What a blast looks like where it goes off: the flash drawn over that very place and the pieces of it thrown out,
/// with a burst of light at the moment it blows. Pictures and tweens only; the movies keep their own timelines.
/// </summary>
public static class BlastLook
{
    // Where each piece flies (canvas units from the blast) and how many turns it makes on the way.
    static readonly Vector3[] Throws = [new(-620, 760, 0), new(700, 540, 0), new(-560, -720, 0), new(640, -820, 0)];
    static readonly float[] Turns = [1.2f, -0.9f, 0.7f, -1.4f];
    const float ThrowTime = 1.8f;

    /// <summary>The blast's place for the view it goes off in: its pictures' names and its centre on the canvas.</summary>
    public static (string Flash, string Pieces, Vector3 Centre) PlaceOf(string viewID) => viewID switch
    {
        "Dial_Box" => ("Images/BadEnd/Explosion/flash_dial_box", "Images/BadEnd/Explosion/dial_box_piece_", new Vector3(0, 60, 0)),
        "Washroom_Door_Switch" => ("Images/BadEnd/Explosion/flash_washroom_switch", "Images/BadEnd/Explosion/washroom_switch_piece_", new Vector3(0, 90, 0)),
        _ => ("Images/BadEnd/Explosion/flash", "Images/BadEnd/Explosion/bomb_piece_", new Vector3(0, 40, 0)),
    };

    /// <summary>Gives the flash and the pieces the pictures of the place (null keeps the authored ones) and hides the pieces.</summary>
    public static void Dress(SceneObject? flash, SceneObject[] pieces, SceneObject? burst, string? flashPicture, string? piecePrefix)
    {
        if (flashPicture != null && flash?.GetComponent<Image>() is { } image) image.Picture = flashPicture;
        for (int i = 0; i < pieces.Length; i++)
        {
            KeyedTween.StopAll(pieces[i]);
            if (piecePrefix != null && pieces[i].GetComponent<Image>() is { } piece) piece.Picture = piecePrefix + (i + 1);
            pieces[i].SetActive(false);
        }
        if (burst != null) { KeyedTween.StopAll(burst); burst.SetActive(false); }
    }

    /// <summary>The moment it blows: the burst grows and fades, the pieces fly out of the centre spinning.</summary>
    public static void Blow(SceneObject[] pieces, SceneObject? burst, Vector3 centre)
    {
        if (burst != null)
        {
            burst.LocalPosition = centre;
            burst.LocalScale = new Vector3(0.4f, 0.4f, 1);
            burst.SetActive(true);
            KeyedTween.ScaleTo(burst, new Vector3(0.8f, 0.8f, 1), 0.4f, 0, Ease.OutCubic);
            MyFade.FadeOut(burst, 0, 0.4f);
        }
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            piece.LocalPosition = centre;
            piece.LocalScale = new Vector3(0.5f, 0.5f, 1);
            piece.LocalEulerAngles = Vector3.Zero;
            piece.SetActive(true);
            KeyedTween.MoveTo(piece, centre + Throws[i % Throws.Length], ThrowTime, 0, Ease.OutCubic, local: true);
            KeyedTween.ScaleTo(piece, new Vector3(1.2f, 1.2f, 1), ThrowTime, 0, Ease.OutCubic);
            KeyedTween.RotateBy(piece, new Vector3(0, 0, Turns[i % Turns.Length]), ThrowTime, 0, Ease.OutCubic);
        }
    }
}
