using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The movable parts of a primitive character model, so poses can move them without looking them up.
/// "Root" carries the whole body (lunges, falls), "Hips" the upper body, the arm pivots hold the hands.
/// </summary>
public sealed class HumanRig : Component
{
    public Transform Root = null!, Hips = null!, ArmR = null!, ArmL = null!, LegR = null!, LegL = null!, Head = null!;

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
    }
}
