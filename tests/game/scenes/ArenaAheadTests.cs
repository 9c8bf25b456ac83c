/*
 * Checks that ArenaAhead models a battle's arena before the battle and hands it over once. The
 * ModelAhead hook collects the meshes made ahead, and the tests compare them by identity with
 * those of the arena that Take returns.
 */
using Durnax.Engine.Drawing;
using Durnax.Game.Art.Arenas;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Scenes;
using Durnax.Game.Session;

namespace Durnax.Tests.Game.Scenes;

public sealed class ArenaAheadTests : GameTest
{
    readonly List<IReadOnlyList<Mesh>> modelled = [];

    public ArenaAheadTests() => Graphics.Current.ModelAhead = modelled.Add;

    /// <summary>
    /// The number loses its leading zero, so "07" becomes "7". SingleMode8 fits the naming pattern
    /// but still names no arena.
    /// </summary>
    [Theory]
    [InlineData("SingleMode3", "3", ArenaKind.Solo)]
    [InlineData("SingleModeTeamDM07", "7", ArenaKind.Deathmatch)]
    [InlineData("SingleModeTeam1", "1", ArenaKind.Stone)]
    [InlineData(MainMenu.SceneNameTutorial, "tutorial", ArenaKind.Deathmatch)]
    [InlineData(SceneNames.Menu, null, null)]
    [InlineData("SingleMode8", null, null)]
    public void A_scene_names_its_arena(string scene, string? name, ArenaKind? kind) =>
        Assert.Equal(name is null ? null : (name, kind!.Value), ArenaAhead.ArenaOf(scene));

    [Fact]
    public void A_battle_takes_the_arena_made_ahead_for_it_once_and_no_other_battle_does()
    {
        var scene = RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2.BattleScene(3);
        ArenaAhead.Prepare(scene);
        // The repeated request must not model the arena again, or Single below would find two
        // entries.
        ArenaAhead.Prepare(scene);
        var ahead = Assert.Single(modelled);
        Assert.NotEmpty(ahead);

        Assert.Subset(Meshes(ArenaAhead.Take("3", ArenaKind.Deathmatch)), ahead.ToHashSet());
        // The first Take used up the prepared arena, so this one must be built anew and share no
        // mesh with it.
        Assert.Empty(Meshes(ArenaAhead.Take("3", ArenaKind.Deathmatch)).Intersect(ahead));

        ArenaAhead.Prepare(scene);
        // The arena was prepared for a deathmatch; asking for the same number with another kind
        // must not hand it out.
        var taken = ArenaAhead.Take("3", ArenaKind.Stone);
        Assert.Equal(ArenaKind.Stone, taken.Plan.Kind);
        Assert.Empty(Meshes(taken).Intersect(modelled[^1]));
    }

    [Fact]
    public void A_game_that_is_shown_nowhere_makes_nothing_ahead()
    {
        // While the hook is null, Prepare must not mark the scene as done, or the second call
        // would model nothing.
        Graphics.Current.ModelAhead = null;
        ArenaAhead.Prepare(MainMenu.SceneNameTutorial);
        Graphics.Current.ModelAhead = modelled.Add;
        ArenaAhead.Prepare(MainMenu.SceneNameTutorial);

        Assert.Single(modelled);
    }

    static HashSet<Mesh> Meshes(ArenaField arena) =>
        [.. arena.Root.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>()];
}
