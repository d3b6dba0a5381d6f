/*
 * Searches live scenes, a running match and built templates for fields that should hold a
 * reference but are null. Unset walks every component of the given objects, FieldsOf lists the
 * fields of its game classes, and Values reads them and opens up collections. Each finding is a
 * line of text naming object, component and field, so a failed Assert.Empty shows what to wire. A
 * last test looks up assets and animation states by their names.
 */
using System.Collections;
using System.Reflection;

namespace Vornhald.Game.Tests;

/// <summary>
/// The scenes and templates are wired by hand. A missing animation state is a logged error and a missing sound cannot be
/// compiled, so the stories find those; this finds the reference that no story happens to follow.
/// </summary>
public sealed class WiringTests : IDisposable
{
    /// <summary>
    /// DeclaredOnly reads one class at a time. Reflection does not return a base class's private
    /// fields through a derived type, so FieldsOf climbs the hierarchy, and this flag keeps
    /// inherited fields from appearing twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Battle battle = new();
    /// <summary>
    /// Reads the nullable annotations, so a field declared with a question mark may stay null.
    /// </summary>
    private readonly NullabilityInfoContext nullability = new();

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(SceneNames.LaunchGate)]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Editor)]
    public void NothingInASceneIsLeftUnset(string scene)
    {
        Player player = battle.Launch();
        player.Runtime.Scenes.Load(scene);
        battle.Run(0.1f);
        Assert.Empty(Unset(player.Peer.Scene.Objects()));
    }

    [Fact]
    public void NothingInAMatchOrInWhatItSpawnsIsLeftUnset()
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MaxNpc, 2));
        host.Deploy();
        Assert.NotEmpty(host.Match.npcs);

        GameLibrary library = host.Match.gameLibrary;
        // Gathers the templates that components refer to, directly or in a collection, leaves out
        // the network manager's spawn templates, and adds those in the map object folder.
        IEnumerable<Template> templates =
        [
            .. host.Peer.Scene.FindAll<Component>().SelectMany(component => Values(component, FieldsOf(component))).OfType<Template>()
                .Except(host.Runtime.Network.Manager.SpawnTemplates),
            .. host.Runtime.Resources.LoadAll<Template>(MapObjectName.TemplateFolder),
        ];
        // Proves that the search found a known template; an empty list would let the next check
        // pass for templates without testing any.
        Assert.Contains(library.weapons[0], templates);
        Assert.Empty(Unset(host.Peer.Scene.Objects().Concat(templates.SelectMany(template => template.Build().Tree()))));
    }

    [Fact]
    public void WhatTheGameAsksForByNameIsThere()
    {
        Player player = battle.Launch();
        Resources resources = player.Runtime.Resources;
        Assert.All(Enum.GetValues<GameManager.WeatherCondition>(), weather =>
            Assert.NotNull(resources.Load<Texture>(WeatherPreset.Of(weather).Sky)));
        Assert.All([GameManager.JokeSounds.Victory, GameManager.JokeSounds.Defeat], name =>
            Assert.NotNull(resources.Load<SoundClip>(name)));
        Assert.All(Classes.All, name => Assert.NotNull(GameLibrary.Instance(player.Runtime)!.ClassIcon(name)));

        Animator body = SoldierModel.Build().Animator;
        // Reading the fields by reflection means that a state added to BodyStates is checked
        // without a change here.
        IEnumerable<string> states = typeof(BodyStates).GetFields().Select(field => field.GetValue(null)).OfType<string>();
        Assert.All(states, state => Assert.True(body.HasState(state), state));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Component component)
    {
        // Stops at the first class from the assembly of Component itself, so the engine's own
        // fields are not examined.
        for (Type type = component.GetType(); type.Assembly != typeof(Component).Assembly; type = type.BaseType!)
        {
            foreach (FieldInfo field in type.GetFields(OwnFields))
                yield return field;
        }
    }

    /// <summary>
    /// A null field comes out as a single null, a collection as its elements, and a string stays
    /// whole instead of becoming characters. An empty collection yields nothing and so is never
    /// reported.
    /// </summary>
    private static IEnumerable<object?> Values(Component component, IEnumerable<FieldInfo> fields) => fields
        .Select(field => field.GetValue(component))
        .SelectMany(value => value is IEnumerable many and not string ? many.Cast<object?>() : [value]);

    /// <summary>
    /// Value types cannot be null, and names starting with '&lt;' belong to compiler-made fields
    /// such as those behind automatic properties. A null element in a collection counts just like a
    /// null field.
    /// </summary>
    private IEnumerable<string> Unset(IEnumerable<SceneObject> objects) =>
        from node in objects
        from component in node.Components
        from field in FieldsOf(component)
        where !field.FieldType.IsValueType && !field.Name.StartsWith('<')
            && nullability.Create(field).ReadState == NullabilityState.NotNull
        where Values(component, [field]).Contains(null)
        select $"{node}: {component.GetType().Name}.{field.Name}";
}
