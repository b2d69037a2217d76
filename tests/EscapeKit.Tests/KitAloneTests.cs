using System.Reflection;
using MyEscGameKit;

namespace EscapeKit.Tests;

/// <summary>
/// The kit knows nothing of the game that uses it: a whole game of its own (start, a move, an item, a save and a
/// continued game) runs with the kit, the app kit and the engine alone, and nothing of this game is ever loaded.
/// </summary>
public sealed class KitAloneTests
{
    [Fact]
    public void A_game_of_the_kit_alone_plays_and_continues_without_loading_anything_of_this_game()
    {
        using (var kit = new KitHost())
        {
            kit.Start();
            kit.Items.ObtainItem("Candy", true);
            kit.Flags.SetFlag(true, "Lamp_On");
            kit.Views.MoveView("Room_C", false);
            kit.Host.Run(1);
            var continued = new KitHost(kit.DataDir);
            continued.Start(isLoadGame: true);
            Assert.True(continued.Flags.GetFlag("Lamp_On"));
            Assert.True(continued.Items.HasItem("Candy"));
            Assert.Equal("Room_C", continued.Views.GetCurrentViewID());
            Assert.Empty(KitHost.Errors());
        }

        var loaded = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? "").ToList();
        Assert.DoesNotContain(loaded, name => name.StartsWith("Talvir", StringComparison.OrdinalIgnoreCase));
        var types = AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic).SelectMany(LoadableTypes);
        Assert.DoesNotContain(types, t => t.Namespace?.StartsWith("TALVIR", StringComparison.Ordinal) == true);
    }

    [Theory]
    [InlineData(typeof(EG_Main))]
    [InlineData(typeof(MyGameKit.MySound))]
    [InlineData(typeof(Engine.Component))]
    public void The_kit_and_what_lies_under_it_reference_no_assembly_of_this_game(Type inAssembly)
    {
        var references = inAssembly.Assembly.GetReferencedAssemblies().Select(r => r.Name ?? "");
        Assert.DoesNotContain(references, name => name.StartsWith("Talvir", StringComparison.OrdinalIgnoreCase));
    }

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
