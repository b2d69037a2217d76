namespace Game.Tests.GameFrame;

/// <summary>Views the building does not have yet, as the game scene's view list holds them.</summary>
public static class FixtureViews
{
    /// <summary>A bare bomb view: the retry during a countdown and a continued countdown come here.</summary>
    public const string Time_Bomb = """
        name: EV_Time_Bomb
        size: [1080, 1080]
        components: [ MyEscGameKit.EG_View: { backView: Last_Exit } ]
        children:
          - name: bg
            size: [1080, 1080]
            components: [ Image: { color: "#3c4248", raycast: false } ]
        """;

    /// <summary>A view with a neighbour, standing in for a room where a death happens.</summary>
    public const string Room = """
        name: EV_Fixture_Room
        size: [1080, 1080]
        components: [ MyEscGameKit.EG_View: { backView: Last_Exit, moveSoundID: "" } ]
        """;
}
