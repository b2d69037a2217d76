namespace TALVIR_2;

/// <summary>The six places of the safety switches; the member name is part of the answer flag's key.</summary>
public enum Safety_Switch_View
{
    Time_Bomb = 0,
    Lattice = 1,
    Sofa = 2,
    Metal_Door = 3,
    Washplace = 4,
    Wall_Rack = 5,
}
