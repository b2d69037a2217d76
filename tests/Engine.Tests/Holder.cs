/*
 * Ping, Say and Add append a text to calls, so a test can read which methods were invoked, in what
 * order and with which argument, beside the values the fields received.
 */
namespace Engine.Tests;

/// <summary>A component with one field of every kind a scene file can set.</summary>
public sealed class Holder : Component
{
    public int count;
    public float speed;
    public string title = "";
    public bool flag;
    public Vector3 offset;
    public Color tint = Color.White;
    public Ease ease;
    public SceneObject? target;
    public Image? picture;
    public List<string> names = new();
    public SceneObject[] targets = [];
    public List<Action> actions = new();
    [SceneField] string secret = "";
    string hidden = "";

    /// <summary>
    /// Joins the marked private field and the unmarked one, so a value that reached either shows.
    /// </summary>
    public string Secret => secret + hidden;
    public readonly List<string> calls = new();

    public void Ping() => calls.Add("ping");
    public void Say(string word) => calls.Add("say " + word);
    public void Add(int n) => calls.Add("add " + n);
}
