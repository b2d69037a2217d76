namespace Engine.Tests;

public class SceneLoaderTests
{
    [Fact]
    public void Fields_of_every_kind_and_references_by_path_are_wired()
    {
        var host = Fixture.Host();
        host.LoadYaml("""
            name: S
            children:
              - name: A
                tag: T
                active: false
                pos: [10, 20]
                rot: 30
                scale: [2, 3]
                size: [300, 40]
                pivot: [0, 1]
                components:
                  - Engine.Tests.Holder:
                      count: -3
                      speed: 1.5
                      title: "Yes: quoted"
                      flag: true
                      offset: [1, 2, 3]
                      tint: "#ff000080"
                      ease: OutExpo
                      target: B/C
                      picture: B
                      names: [x, y]
                      targets: [B, B/C]
                      actions: [ "#Ping", "A#Say(hello)", "#Add(4)" ]
                      secret: s
              - name: B
                components: [ Image: { picture: Images/x } ]
                children: [ { name: C } ]
            """);
        var a = host.Object("A");
        var h = a.GetComponent<Holder>()!;
        Assert.Equal(("T", false), (a.Tag, a.ActiveSelf));
        Assert.Equal(new Vector3(10, 20, 0), a.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 30), a.LocalEulerAngles);
        Assert.Equal(new Vector3(2, 3, 1), a.LocalScale);
        Assert.Equal((new Vector2(300, 40), new Vector2(0, 1)), (a.Transform.Size, a.Transform.Pivot));
        Assert.Equal((-3, 1.5f, "Yes: quoted", true), (h.count, h.speed, h.title, h.flag));
        Assert.Equal(new Vector3(1, 2, 3), h.offset);
        Assert.Equal(0.5f, h.tint.A, 2);
        Assert.Equal(Ease.OutExpo, h.ease);
        Assert.Same(host.Object("B/C"), h.target);
        Assert.Same(host.Object("B").GetComponent<Image>(), h.picture);
        Assert.Equal(["x", "y"], h.names);
        Assert.Equal([host.Object("B"), host.Object("B/C")], h.targets);
        Assert.Equal("s", h.Secret);
        Assert.Equal("Images/x", host.Object("B").GetComponent<Image>()!.Picture);
        foreach (var act in h.actions) act();
        Assert.Equal(["ping", "say hello", "add 4"], h.calls);
    }

    [Fact]
    public void Included_files_take_arguments_and_report_their_own_lines()
    {
        var host = Fixture.Host();
        string scenes = Fixture.ScenesDir(host);
        Directory.CreateDirectory(Path.Combine(scenes, "Parts"));
        File.WriteAllText(Path.Combine(scenes, "Parts", "Card.yaml"), "name: EHC_{{ID}}\ncomponents: [ TextLabel: { text: \"{{TEXT}}\" } ]\n");
        File.WriteAllText(Path.Combine(scenes, "Parts", "Bad.yaml"), "name: X\n\ncomponents: [ Nothing ]\n");
        host.LoadYaml("""
            name: S
            children:
              - include: Parts/Card.yaml
                args: { ID: Hint_1, TEXT: "Look down." }
            """);
        Assert.Equal("Look down.", host.Object("EHC_Hint_1").GetComponent<TextLabel>()!.Text);

        var e = Assert.Throws<SceneFileException>(() => host.LoadYaml("name: S\nchildren:\n  - include: Parts/Bad.yaml\n"));
        Assert.Equal(("Parts/Bad.yaml", 3L), (e.File, e.Line));
        Assert.Contains("unknown component type 'Nothing'", e.Message);
    }

    [Theory]
    [InlineData("name: S\ncolour: red\n", 2, "unknown object key 'colour'")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components: [ Wobble ]\n", 4, "unknown component type 'Wobble'")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components:\n      - Engine.Tests.Holder: { nope: 1 }\n", 5, "Holder has no field 'nope'")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components:\n      - Engine.Tests.Holder: { hidden: x }\n", 5, "Holder has no field 'hidden'")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components:\n      - Engine.Tests.Holder:\n          count: many\n", 6, "'many' is not a whole number")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components:\n      - Engine.Tests.Holder:\n          ease: Wobbly\n", 6, "'Wobbly' is not one of")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components:\n      - Engine.Tests.Holder:\n          target: Nowhere/Else\n", 6, "no object at 'Nowhere/Else'")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components:\n      - Engine.Tests.Holder:\n          picture: A\n", 6, "'A' has no Image")]
    [InlineData("name: S\nchildren:\n  - name: A\n    components:\n      - Engine.Tests.Holder:\n          actions: [ \"#Fly\" ]\n", 6, "public method Fly()")]
    [InlineData("name: S\nchildren:\n  - name: A\n    pos: [1]\n", 4, "expected a list of 2 to 3 numbers")]
    [InlineData("name: S\nchildren:\n  - pos: [1, 2]\n", 3, "an object needs a name")]
    [InlineData("name: S\nchildren:\n  - include: Missing.yaml\n", 3, "'Missing.yaml' not found")]
    [InlineData("name: S\nchildren:\n  - include: ../../etc/passwd\n", 3, "not found under the scenes folder")]
    [InlineData("name: S\nchildren: [ { name: A\n", 3, "YAML")]
    public void A_mistake_stops_the_load_with_file_and_line(string yaml, long line, string problem)
    {
        var host = Fixture.Host();
        var e = Assert.Throws<SceneFileException>(() => host.LoadYaml(yaml, "Broken"));
        Assert.Equal("Broken.yaml", e.File);
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith($"Broken.yaml:{line}: ", e.Message);
    }

    [Fact]
    public void Scene_files_are_read_from_the_scenes_folder_only()
    {
        var host = Fixture.Host();
        // A sibling folder whose name starts with the scenes folder's own name.
        string outside = Path.Combine(host.Engine.ContentRoot, "ScenesOutside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "x.yaml"), "name: Outside\n");

        var included = Assert.Throws<SceneFileException>(() => host.LoadYaml("name: S\nchildren:\n  - include: ../ScenesOutside/x.yaml\n", "Broken"));
        Assert.Equal(("Broken.yaml", 3L), (included.File, included.Line));
        Assert.Contains("not found under the scenes folder", included.Problem);

        var loaded = Assert.Throws<SceneFileException>(() => host.Load("../ScenesOutside/x"));
        Assert.Contains("no scene file", loaded.Problem);
    }

    [Theory]
    [InlineData("name: S\nchildren:\n  - &a { name: A }\n  - *a\n", 3)]
    [InlineData("name: S\ntag: &t T\n", 2)]
    public void YAML_anchors_and_aliases_are_refused(string yaml, long line)
    {
        var host = Fixture.Host();
        var e = Assert.Throws<SceneFileException>(() => host.LoadYaml(yaml, "Broken"));
        Assert.Equal(("Broken.yaml", line), (e.File, e.Line));
        Assert.Contains("anchors and aliases", e.Problem);
    }

    [Fact]
    public void Twelve_lines_of_aliases_fail_at_once_instead_of_expanding()
    {
        // Each level holds six of the one before: 6^10 objects if the aliases were followed.
        var lines = new List<string> { "name: S", "children:", "  - &l0 { name: x }" };
        for (int i = 1; i < 10; i++)
            lines.Add($"  - &l{i} {{ name: x, children: [{string.Join(", ", Enumerable.Repeat($"*l{i - 1}", 6))}] }}");
        Assert.Equal(12, lines.Count);
        var host = Fixture.Host();
        File.WriteAllText(Path.Combine(Fixture.ScenesDir(host), "Bomb.yaml"), string.Join("\n", lines) + "\n");
        var e = Assert.Throws<SceneFileException>(() => host.Load("Bomb"));
        Assert.Equal(("Bomb.yaml", 3L), (e.File, e.Line));
    }

    [Fact]
    public void Includes_repeated_into_a_huge_tree_fail_at_once()
    {
        var host = Fixture.Host();
        string scenes = Fixture.ScenesDir(host);
        // Nine files, each holding the next ten times: 10^9 objects if all were built.
        for (int i = 0; i < 9; i++)
            File.WriteAllText(Path.Combine(scenes, $"L{i}.yaml"),
                "- name: x\n" + string.Concat(Enumerable.Repeat($"- include: L{i + 1}.yaml\n", 10)));
        File.WriteAllText(Path.Combine(scenes, "L9.yaml"), "name: leaf\n");
        var e = Assert.Throws<SceneFileException>(() => host.LoadYaml("name: S\nchildren:\n  - include: L0.yaml\n", "Broken"));
        Assert.Contains("more than", e.Problem);
    }

    [Fact]
    public void Arguments_that_grow_at_each_include_fail_at_once()
    {
        var host = Fixture.Host();
        // Each level passes eight copies of its own argument down: 8^16 characters at the deepest include.
        File.WriteAllText(Path.Combine(Fixture.ScenesDir(host), "Grow.yaml"),
            "name: g\nchildren:\n  - include: Grow.yaml\n    args: { T: \"{{T}}{{T}}{{T}}{{T}}{{T}}{{T}}{{T}}{{T}}\" }\n");
        var e = Assert.Throws<SceneFileException>(() =>
            host.LoadYaml("name: S\nchildren:\n  - include: Grow.yaml\n    args: { T: abcdefgh }\n", "Broken"));
        Assert.Equal("Grow.yaml", e.File);
        Assert.Contains("more than", e.Problem);
    }

    [Fact]
    public void Nesting_too_deep_for_the_stack_is_refused_with_its_line()
    {
        var host = Fixture.Host();
        const int depth = 100_000; // this deep, reading it overflowed the stack and ended the process
        string yaml = "name: S\nchildren:\n  - " + string.Concat(Enumerable.Repeat("{ name: x, children: [ ", depth)) + "{ name: y }"
            + string.Concat(Enumerable.Repeat(" ] }", depth)) + "\n";
        var e = Assert.Throws<SceneFileException>(() => host.LoadYaml(yaml, "Broken"));
        Assert.Equal(("Broken.yaml", 3L), (e.File, e.Line));
        Assert.Contains("nested", e.Problem);
    }

    [Fact]
    public void A_missing_scene_file_is_named()
    {
        var host = Fixture.Host();
        var e = Assert.Throws<SceneFileException>(() => host.Load("NoSuchScene"));
        Assert.Contains("NoSuchScene", e.Message);
    }
}
