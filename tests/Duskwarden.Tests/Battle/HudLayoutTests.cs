using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

/// <summary>
/// Where the duel's cues are drawn on the reference screen (750 x 1334, centre (375, 667), y up): the
/// guard arrow must stay readable, so nothing that can be up while it shows may cover it.
/// </summary>
public class HudLayoutTests
{
    /// <summary>An image's area as drawn, to the nearest pixel.</summary>
    private static Rect Bounds(GameObject? obj)
    {
        var r = obj!.GetComponent<Image>()!.ScreenBounds;
        return new Rect(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
    }

    private static bool Overlaps(Rect a, Rect b)
    {
        var i = a.Intersect(b);
        return i.Width > 0 && i.Height > 0;
    }

    /// <summary>The four arrows as they stand once shown (their pop has ended).</summary>
    private static Rect[] Arrows(DuelFixture f)
    {
        var arrows = new Rect[4];
        for (int d = 0; d < 4; d++)
        {
            f.View.ShowGuardGuide(d);
            f.Run(0.3f);
            arrows[d] = Bounds(f.View.gurdGuide[d]);
            f.View.HideGuardGuide();
        }
        return arrows;
    }

    [Fact]
    public void No_alert_covers_a_guard_arrow()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        var arrows = Arrows(f);
        // The downward arrow: 170 wide, 210 long, from 80 below the screen's centre to 130 above it
        // (the HUD's upper part stands under the banner strip).
        Assert.Equal(new Rect(375 - 85, 667 - 80, 170, 210), arrows[2]);
        // The leftward one lies across: 210 wide, 170 high.
        Assert.Equal(new Rect(375 - 105, 667 - 80 + 20, 210, 170), arrows[0]);

        var covered = new List<string>();
        for (int type = 0; type <= 26; type++)
        {
            f.View.ShowArrart(type);
            f.Run(0.3f);
            var alert = Bounds(f.View.arrartWindow);
            for (int d = 0; d < 4; d++)
                if (Overlaps(alert, arrows[d])) covered.Add($"alert {type} at {alert} covers arrow {d} at {arrows[d]}");
        }
        Assert.Empty(covered);

        // The two places: an ordinary alert 10 above the arrows' top, a bleeding one 10 below their foot.
        f.View.ShowArrart(ArrartType.CHESTFOUND);
        Assert.Equal(667 - 80 + 220, Bounds(f.View.arrartWindow).Y);
        f.View.ShowArrart(ArrartType.PLAYERBLEED);
        Assert.Equal(667 - 80 - 10, Bounds(f.View.arrartWindow).YMax);
    }

    [Fact]
    public void The_words_and_the_hit_count_that_outlast_a_turn_stay_off_the_arrows_and_the_alerts()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        var arrows = Arrows(f);
        f.View.ShowText(2); // MISS, still up when the opponent's attack begins
        f.View.ShowHitCount(5);
        f.Run(0.3f);
        var word = Bounds(f.View.textPlate!.GameObject);
        var hits = Bounds(f.View.hitTextPlate!.GameObject);
        f.View.ShowArrart(ArrartType.PLAYERBLEED);
        f.Run(0.3f);
        var bleedingAlert = Bounds(f.View.arrartWindow);

        Assert.False(Overlaps(word, hits));
        foreach (var r in (Rect[])[word, hits])
        {
            Assert.All(arrows, a => Assert.False(Overlaps(r, a)));
            Assert.False(Overlaps(r, bleedingAlert));
            // Under the choice menu's lowest buttons (343 under the centre, below the fighters' feet) and
            // over the player's name (428 under it).
            Assert.True(r.YMax <= 667 - 343, $"{r} reaches into the menu");
            Assert.True(r.Y >= 667 - 428, $"{r} reaches into the player's name");
        }
    }

    [Fact]
    public void The_results_row_lies_below_both_fighters()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.View.ShowText(1);
        f.View.ShowHitCount(12);
        f.Run(0.3f);
        float rowTop = Math.Max(Bounds(f.View.textPlate!.GameObject).YMax, Bounds(f.View.hitTextPlate!.GameObject).YMax);
        foreach (var fighter in (GameObject[])[f.Setting.playerObj!, f.Setting.NPCObj[0]!])
        {
            // The lowest point of the fighter as the camera sees it: the corners of its shapes' boxes.
            float lowest = fighter.GetComponentsInChildren<Shape>()
                .SelectMany(s => s.Bounds.Corners)
                .Min(c => Camera.Main!.WorldToScreen(c)!.Value.Y);
            Assert.True(rowTop < lowest, $"the results row (top {rowTop}) reaches {fighter.Name}, down to {lowest}");
        }
    }

    [Fact]
    public void The_opponents_bleeding_tag_sits_off_its_name_plate()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.View.AddBlood(1);
        f.Run(0.5f);
        var tag = Bounds(f.View.bloodLabel[1]);
        var plate = Bounds(GameObject.Find("NPCNameShade"));
        Assert.False(Overlaps(tag, plate));
        // It leads the row of the opponent's state icons, left of the attack-up icon.
        var attackUp = Bounds(f.Action.stageIcon[2]);
        Assert.Equal(attackUp.Center.Y, tag.Center.Y);
        Assert.True(tag.XMax < attackUp.X);
    }
}
