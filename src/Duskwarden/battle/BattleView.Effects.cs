/*
 * Shows combat feedback at a unit and drives the tweens that the rest of the view uses. ShowEff
 * finds the unit's model, takes its body centre from ModelCentre, then spawns a number, filled in
 * by SetNumber, and an effect chosen by hit type. Flying hit numbers and ordinary hit effects come
 * from the setting's pool, while critical, blood and heal objects are instantiated and destroyed
 * after a delay. The tween helpers accept null, so callers can pass HUD objects that are not set.
 */
using System.Numerics;

namespace Duskwarden;

// Numbers and effects at a unit, and the tweens of the HUD's plates and banners.
public sealed partial class BattleView
{
    /// <summary>
    /// A number and an effect at the player (<paramref name="playerFlg"/>) or the opponent faced;
    /// <paramref name="type"/> is a <see cref="HitType"/>, <paramref name="num"/> -1 shows no number.
    /// </summary>
    public void ShowEff(int num, int type, bool playerFlg, bool criticalflg)
    {
        if (type < 0 || type > 3) return;
        var model = playerFlg ? setting.playerObj : setting.NPCObj[0];
        if (model == null || model.IsDestroyed) return;
        var c = ModelCentre(model);
        var rot = model.Transform.Rotation;
        // Effects sit slightly beside the centre, towards +x for the player and -x for the
        // opponent; numbers start at the centre itself.
        var e = c + (playerFlg ? new Vector3(0.25f, 0, 0.25f) : new Vector3(-0.25f, 0, 0));
        if (type <= 2 && num != -1)
        {
            var n = setting.Pool.InstangeObj1(c, rot);
            if (n != null)
            {
                // The critical colour applies to types 0 and 1 only: type 2 with criticalflg set
                // still gets colour 2.
                SetNumber(n, num, criticalflg && type <= 1 ? damageTextColor[1] : type == 2 ? damageTextColor[2] : damageTextColor[0]);
                if (damageCanvas != null) n.Transform.SetParent(damageCanvas.Transform);
                // Set after the parent, so the final local scale is 0.1 whatever parenting did to
                // it; the opponent's x is mirrored.
                n.Transform.LocalScale = playerFlg ? new Vector3(0.1f, 0.1f, 0.1f) : new Vector3(-0.1f, 0.1f, 0.1f);
                if (n.GetComponent<Rigidbody>() is { } fly)
                {
                    float y = Platform.Random.Range(0.5f, 1.5f);
                    fly.Velocity = playerFlg
                        ? new Vector3(Platform.Random.Range(-2f, -1f), y, Platform.Random.Range(-1f, 1f))
                        : new Vector3(Platform.Random.Range(2f, 4f), y, Platform.Random.Range(-2f, 1f));
                }
            }
        }
        if (type <= 1)
        {
            if (criticalflg)
            {
                // A critical hit looks the same for types 0 and 1, as it replaces both pooled
                // effects.
                if (criticalEff != null) GameObject.Destroy(GameObject.Instantiate(criticalEff, e, rot), 2f);
                Hooks.SoundPlay(14);
            }
            else if (type == 0) setting.Pool.InstangeObj2(e, rot);
            else setting.Pool.InstangeObj3(e, rot);
        }
        else if (type == 2)
        {
            if (bloodEff != null) GameObject.Destroy(GameObject.Instantiate(bloodEff, e, bloodEff.Transform.Rotation), 1f);
        }
        else if (num != -1)
        {
            // A heal of 0 skips the number but still plays the effect below; -1 shows neither.
            if (num > 0 && healText != null)
            {
                var h = GameObject.Instantiate(healText, c, damageCanvas?.Transform.Rotation ?? Quaternion.Identity);
                SetNumber(h, num, damageTextColor[3]);
                if (damageCanvas != null) h.Transform.SetParent(damageCanvas.Transform);
                h.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
                if (h.GetComponent<Rigidbody>() is { } fly)
                {
                    fly.Velocity = new Vector3(0, 0.5f, 0);
                    // Without gravity the number keeps rising at 0.5 a second, about one unit
                    // before it is destroyed.
                    fly.UseGravity = false;
                }
                GameObject.Destroy(h, 2f);
            }
            if (healEff != null)
                GameObject.Destroy(GameObject.Instantiate(healEff, e, bloodEff?.Transform.Rotation ?? Quaternion.Identity), 2f);
        }
    }

    /// <summary>The middle of the unit's body: the centre of its body shape's bounds.</summary>
    private static Vector3 ModelCentre(GameObject model)
    {
        var shapes = model.GetComponentsInChildren<Shape>();
        var body = shapes.FirstOrDefault(s => s.Name == "Body") ?? shapes.FirstOrDefault();
        // With no shape at all, one unit above the model's origin stands in for the centre.
        return body?.Bounds.Center ?? model.Transform.Position + new Vector3(0, 1f, 0);
    }

    private static void SetNumber(GameObject obj, int num, Color color)
    {
        var label = obj.GetComponentInChildren<Label>(true);
        if (label == null) return;
        label.Text = num.ToString();
        label.Color = color;
    }

    /// <summary>
    /// Restarts one tween on the object itself; RestartAll also reaches children, inactive ones
    /// included.
    /// </summary>
    private static void Restart(GameObject? obj) => obj?.GetComponent<Tween>()?.Restart();

    /// <summary>Restarts every tween of a banner, its children's too.</summary>
    private static void RestartAll(GameObject? obj)
    {
        if (obj == null) return;
        foreach (var t in obj.GetComponentsInChildren<Tween>(true)) t.Restart();
    }

    private static void PlayBackwards(GameObject? obj) => obj?.GetComponent<Tween>()?.PlayBackwards();
}
