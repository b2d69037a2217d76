namespace Game.Tests.GameFrame;

/// <summary>Views added to the game scene for tests, as its view list holds them.</summary>
public static class FixtureViews
{
    /// <summary>A view with a neighbour, standing in for a room where a death happens.</summary>
    public const string Room = """
        name: EV_Fixture_Room
        size: [1080, 1080]
        components: [ MyEscGameKit.EG_View: { backView: Last_Exit, moveSoundID: "" } ]
        """;
}
