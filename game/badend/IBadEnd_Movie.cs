namespace TALVIR_2;

/// <summary>A death movie: plays on its own object and ends by handing back to the bad-end manager once.</summary>
public interface IBadEnd_Movie
{
    void Start_BadEnd_Movie();
}
