using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The movable parts of a primitive character model, so poses can move them without looking them up.
/// "Root" carries the whole body (lunges, falls), "Hips" the upper body, the arm pivots hold the hands,
/// and the hands ("Hand_R", "Hand_L") turn what they hold at the wrist.
/// </summary>
public sealed class HumanRig : Component
{
    public Transform Root = null!, Hips = null!, ArmR = null!, ArmL = null!, LegR = null!, LegL = null!, Head = null!;
    public Transform? HandR, HandL;

    /// <summary>
    /// How far the right wrist tips what it holds when standing at ease, in degrees (positive: down in
    /// front); set by <see cref="HumanPoses.Hold"/> when a weapon is put in the hand.
    /// </summary>
    public float RestTilt;

    /// <summary>Stands the model straight with arms down: every pose starts from here.</summary>
    public void Neutral()
    {
        Root.LocalPosition = Vector3.Zero;
        Root.LocalRotation = Quaternion.Identity;
        Hips.LocalRotation = Quaternion.Identity;
        Head.LocalRotation = Quaternion.Identity;
        ArmR.LocalRotation = Quaternion.Identity;
        ArmL.LocalRotation = Quaternion.Identity;
        LegR.LocalRotation = Quaternion.Identity;
        LegL.LocalRotation = Quaternion.Identity;
        if (HandR != null) HandR.LocalRotation = Quaternion.Identity;
        if (HandL != null) HandL.LocalRotation = Quaternion.Identity;
    }
}
