/*
 * Checks where name plates, damage numbers and panels end up on the screen, at several screen
 * sizes and in several arenas. Plates and damage numbers are canvases in the world that are parted
 * while the interface is painted, so a test has to paint, through Settle or Painted, before it
 * reads a rectangle. Tests that need a fixed scene first switch off the bots' brains and stop
 * their navigation, then place tanks by hand, with GroundUnder turning a pixel into a ground
 * position. Rectangles are in screen pixels with Y growing upwards.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Engine.Painting;
using Durnax.Engine.Ui;
using Durnax.Game.Bots.Brains;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Hud;

/// <summary>What hangs over the tanks stays readable where they huddle, and out from under the match screen's panels.</summary>
public sealed class OverheadJourneys : Journey
{
    /// <summary>
    /// How far above the ground GroundUnder takes a damage number to hang. If the game hung numbers
    /// at another height, the tank would be placed wrongly and its number might miss the minimap.
    /// </summary>
    const float NumberHeight = 2.6f;

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void Six_tanks_in_a_huddle_keep_their_plates_apart_and_readable_and_their_numbers_off_the_panels(int width, int height)
    {
        var player = world.Launch(Account.Veteran).StartBattle(RoomMode.RANDOM_SOLO_1VSALL, arena: 1);
        player.Do(() => Device.ScreenSize = new Vector2(width, height));
        var bots = player.Hub.listSmartBot.ToList();
        // Bots that drove on would break up the huddle while the plates settle, so both the brain
        // and the navigation are halted.
        player.Do(() => bots.ForEach(bot =>
        {
            (bot.Get<CoreBrain>().Enabled, bot.nav.IsStopped) = (false, true);
            // Without damage the bots cannot lower the player's health, which is compared with its
            // plate further down.
            Arrange.Set(bot, nameof(bot.bulletDamage), (short)0);
        }));

        var huddle = new Vector3(1.5f, 0, -3.5f);
        player.PlaceTank(huddle);
        for (var i = 0; i < bots.Count; i++)
        {
            // Three columns half a unit apart, in rows 0.6 apart that start beyond the player. Bot
            // 4, for example, gets column 0 and row 2, so it stands at an offset of (0, 0, 1.2).
            var place = huddle + new Vector3(0.5f * (i % 3 - 1), 0, 0.6f * (i / 3 + 1));
            player.Do(() => bots[i].Position = place);
        }

        Settle(player);
        var plates = player.Read(() => Painted(Plates).Select(plate => plate.ScreenRect).ToArray());
        // Six plates are the player and five bots. A missing plate fails with position, health and
        // bush state of the tanks, since these tell why a plate may not be there.
        Assert.True(plates.Length == 6, player.Read(() => string.Join("; ", player.Hub.allPlayers.Cast<TankBase>()
            .Select(tank => $"{tank.myName} {tank.Position} {tank.currentHealth} {tank.isInvisibleTussock}"))));
        for (var i = 0; i < plates.Length; i++)
        {
            // Starting at i + 1 meets each pair once. Shrinking one rectangle by a pixel on its
            // sides lets plates touch without counting as an overlap.
            for (var j = i + 1; j < plates.Length; j++)
                Assert.False(plates[i].Grow(-1).Overlaps(plates[j]), $"{plates[i]} and {plates[j]} overlap.");
        }

        var health = player.Read(() => player.Tank.currentHealth);
        // Keeps the health at four digits, which the text below is built for: 4050 becomes
        // "4,050", where the zero padding supplies the 0 of the second group.
        Assert.InRange(health, 1000, 9999);
        Assert.True(player.Sees($"{health / 1000},{health % 1000:000}"), "The plate's health has no digit groups.");

        // A hurt tank right under the minimap: its number comes out from under it.
        var map = player.Read(() => player.Hub.ui.miniMap.ScreenRect);
        // Runs inside Read because it projects through the main camera of this player's client.
        var underMap = player.Read(() => GroundUnder(map.Center));
        player.Do(() => bots[0].Position = underMap).Wait(0.1f);
        player.Do(() => TextEffectTakeDamage.Show(bots[0], 120, TextEffectTakeDamage.EnemyHurt, latest: null));
        Settle(player, seconds: 0.6f);
        // Single also fails if the number has already gone or another one is up, so the settling
        // time has to stay within the life of a number.
        var number = player.Read(() => Painted(Numbers).Single().ScreenRect);
        Assert.False(number.Overlaps(map), $"The number at {number} sits under the minimap at {map}.");
    }

    /// <summary>As they are drawn, before the next step moves them on.</summary>
    static WorldCanvas[] Painted(Func<IEnumerable<WorldCanvas>> overheads)
    {
        // Painting is what moves the canvases apart, so it comes before the query; the draw list
        // itself is thrown away. The result is copied to an array at once, so that it holds the
        // canvases of this very paint.
        UiSystem.Current.Paint(new DrawList());
        return [.. overheads()];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Plates_of_tanks_that_fight_at_close_range_cover_each_other_for_no_more_than_a_glimpse(int arena)
    {
        const int GlimpseFrames = 3;
        // Share of the later plate's area that must be hidden before a pair counts as covered. On
        // a plate of 100 by 20 pixels that is a cut of more than 300 square pixels.
        const float CoveredShare = 0.15f;

        var player = world.Launch(Account.Veteran).StartBattle(RoomMode.RANDOM_SOLO_1VSALL, arena);
        player.Do(() => Device.ScreenSize = new Vector2(960, 540));
        // run counts covered frames in a row and longest keeps the record: covered, covered,
        // clear, covered gives 2. frame is declared out here because the check after the loop
        // needs it.
        var (run, longest, frame) = (0, 0, 0);
        for (; frame < 150 * Engine.Clock.FramesPerSecond && !player.Hub.IsGameOver; frame++)
        {
            var plates = player.Read(() => Painted(Plates).Select(plate => plate.ScreenRect).ToArray());
            var covered = plates.Index().Any(a => plates.Skip(a.Index + 1).Any(b =>
                a.Item.Intersect(b) is { IsEmpty: false } cut && cut.Width * cut.Height > CoveredShare * b.Width * b.Height));
            run = covered ? run + 1 : 0;
            longest = Math.Max(longest, run);
            player.Wait(1f / Engine.Clock.FramesPerSecond);
        }

        // A match that ends early would pass with hardly any fighting seen, so at least a minute
        // of frames is required.
        Assert.True(frame > 60 * Engine.Clock.FramesPerSecond, "The match ended too soon to tell.");
        Assert.InRange(longest, 0, GlimpseFrames);
    }

    [Theory]
    [InlineData(RoomMode.RANDOM_SOLO_1VSALL, 960, 540)]
    [InlineData(RoomMode.RANDOM_SOLO_1VSALL, 1440, 1080)]
    [InlineData(RoomMode.RANDOM_SOLO_1VSALL, 2520, 1080)]
    [InlineData(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, 960, 540)]
    [InlineData(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, 1440, 1080)]
    [InlineData(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, 2520, 1080)]
    public void The_panels_of_the_match_screen_leave_each_other_room(RoomMode mode, int width, int height)
    {
        var player = world.Launch(Account.Veteran).StartBattle(mode, arena: 1);
        player.Do(() => Device.ScreenSize = new Vector2(width, height));
        // Three lines, for teams 0, 1 and 0, fill the feed so that it is measured with content.
        // They must still be up after the second's wait that follows.
        foreach (var line in Enumerable.Range(0, 3))
            player.Do(() => player.Hub.ui.notifyIngameController.SetKillController("Kestrel ace", "Wanderer", line % 2));
        player.Wait(1);

        var panels = player.Read(() => UiSystem.Current.KeptClear.Where(panel => panel.ActiveInScene)
            .Select(panel => (panel.Path, Rect: panel.ScreenRect)).ToArray());
        // Guards the loop below, which would pass without checking anything if no panel were
        // registered or active.
        Assert.True(panels.Length >= 8, string.Join(", ", panels.Select(panel => panel.Path)));
        foreach (var (path, rect) in panels)
        {
            Assert.True(rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= width && rect.Max.Y <= height, $"{path} is cut off.");
            // The path tells a panel from itself. Collide is used instead of a plain overlap
            // because round controls may share the corners of their squares.
            foreach (var other in panels.Where(other => other.Path != path && Collide(other.Rect, rect)))
                Assert.Fail($"{path} at {rect} overlaps {other.Path} at {other.Rect}.");
        }
    }

    /// <summary>
    /// At the top of the arena the camera stops while the tank drives on, up to the panels along the top of the screen:
    /// the notices under the clock move down past the tank, and its own name hangs under it.
    /// </summary>
    [Theory]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, 960, 540)]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, 1920, 1080)]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, 2520, 1080)]
    public void At_the_top_wall_the_players_tank_and_name_stay_clear_of_the_panels_and_notices(RoomMode mode, int width, int height)
    {
        var player = world.Launch(Account.Veteran).StartBattle(mode, arena: 1);
        player.Do(() => Device.ScreenSize = new Vector2(width, height));
        var bots = player.Hub.listSmartBot.ToList();
        player.Do(() => bots.ForEach(bot => (bot.Get<CoreBrain>().Enabled, bot.nav.IsStopped) = (false, true)));
        player.PlaceTank(Vector3.Zero).Do(() => player.Hub.AnnounceTexts("Hold the middle", "Five points a second"));
        Settle(player, seconds: 0.2f);
        // The usual place of the notice, taken while the tank is in the middle. It serves as the
        // target for the tank and as the place to which the notice must return.
        var home = player.Read(() => player.Hub.galaxyNotifi_cs.Widget.ScreenRect);

        // Beyond the camera's bound first, so that the ground under the notice stays where it is seen from there.
        player.PlaceTank(new Vector3(0, 0, 5.5f));
        // Height 0 aims the tank's own ground position at the notice, not the point where a number
        // would hang over it.
        player.PlaceTank(player.Read(() => GroundUnder(home.Center, height: 0)));
        Settle(player, seconds: 0.5f);
        var (notice, tag, body) = player.Read(() => (player.Hub.galaxyNotifi_cs.Widget.ScreenRect,
            player.Tank.myHud_cs.healthSlider.Canvas!.ScreenRect, Camera.Main!.WorldToScreen(player.Tank.Position)));
        // Proves the setup first: if the tank were not near the notice's usual place, the notice
        // would have no reason to move and the checks below would mean nothing.
        Assert.True(home.Grow(tag.Height + 24).Contains(body), $"The tank at {body} is far from the notice at {home}.");
        Assert.False(notice.Overlaps(tag) || notice.Contains(body), $"The notice at {notice} covers the tank at {body} or its name at {tag}.");
        Assert.True(notice.Max.Y < body.Y, $"The notice at {notice} has not moved down past the tank at {body}.");
        // Panels without a canvas, and those that hang in the world themselves, are left out; what
        // remains belongs to the screen.
        var panels = player.Read(() => UiSystem.Current.KeptClear
            .Where(panel => panel.ActiveInScene && panel.Canvas is not (null or WorldCanvas)).Select(panel => panel.ScreenRect).ToArray());
        Assert.DoesNotContain(panels, panel => panel.Overlaps(tag));

        // Away from the wall, the notice is back under the clock and the name over the tank.
        player.PlaceTank(Vector3.Zero);
        Settle(player, seconds: 0.2f);
        Assert.Equal(home, player.Read(() => player.Hub.galaxyNotifi_cs.Widget.ScreenRect));
        var (nameNow, tankNow) = player.Read(() =>
            (player.Tank.myHud_cs.healthSlider.Canvas!.ScreenRect, Camera.Main!.WorldToScreen(player.Tank.Position)));
        Assert.True(nameNow.Y > tankNow.Y, $"The name at {nameNow} is not over the tank at {tankNow}.");
    }

    /// <summary>The sticks and buttons are round, and a ring of buttons round a stick lies in the corners of its square.</summary>
    static bool Collide(Rect a, Rect b)
    {
        // Sides that differ by less than a pixel count as round, which leaves room for rounding in
        // the layout.
        static bool IsRound(Rect rect) => MathF.Abs(rect.Width - rect.Height) < 1;

        if (!a.Overlaps(b))
            return false;

        // Two circles collide when their centres are nearer than the sum of their radii. Squares
        // of 100 pixels set off by 80 both ways overlap at a corner, but their centres are 113
        // apart, so they pass; set off by 80 one way, they collide.
        return !IsRound(a) || !IsRound(b) || Vector2.Distance(a.Center, b.Center) < (a.Width + b.Width) / 2;
    }

    /// <summary>
    /// Plates and damage numbers are told apart by how they behave in a crowd: plates jostle each
    /// other, numbers give way.
    /// </summary>
    static IEnumerable<WorldCanvas> Plates() => Overheads(Crowding.Jostles);

    static IEnumerable<WorldCanvas> Numbers() => Overheads(Crowding.GivesWay);

    static IEnumerable<WorldCanvas> Overheads(Crowding crowding) =>
        UiSystem.Current.Canvases.OfType<WorldCanvas>().Where(canvas => canvas.Crowding == crowding && canvas.ActiveInScene);

    /// <summary>The ground point whose number would hang at a pixel of the screen.</summary>
    static Vector3 GroundUnder(Vector2 pixel, float height = NumberHeight)
    {
        var camera = Camera.Main!;
        var best = Vector3.Zero;
        // Tries a grid of about 58,000 points instead of inverting the projection, so the answer
        // is good to about 0.1 units. A pixel that shows no ground within 12 units still gets the
        // nearest point of the grid.
        for (var x = -12f; x <= 12; x += 0.1f)
        {
            for (var z = -12f; z <= 12; z += 0.1f)
            {
                var ground = new Vector3(x, 0, z);
                if (Vector2.Distance(camera.WorldToScreen(ground + Vector3.Up * height), pixel)
                    < Vector2.Distance(camera.WorldToScreen(best + Vector3.Up * height), pixel))
                    best = ground;
            }
        }

        return best;
    }

    /// <summary>The crowd parts the canvases as they are painted, which a headless game never does by itself.</summary>
    static void Settle(Driver player, float seconds = 1)
    {
        // Paints once and then waits one frame, over and over, so that the parting can follow the
        // canvases as the game moves on.
        for (var frame = 0; frame < seconds * Engine.Clock.FramesPerSecond; frame++)
            player.Do(() => UiSystem.Current.Paint(new DrawList())).Wait(1f / Engine.Clock.FramesPerSecond);
    }
}
