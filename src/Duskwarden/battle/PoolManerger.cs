using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Six pools of short-lived battle effects: 1 damage numbers, 2 hit sparks, 3 guard sparks, 4 to 6 spare.
/// A pool reuses the inactive objects in its slots; when every slot is busy it makes an extra that is
/// destroyed, not kept, when handed back.
/// </summary>
public sealed class PoolManerger : Behaviour
{
    public SettingManerger setting = null!;
    public GameObject? instanceObj1, instanceObj2, instanceObj3, instanceObj4, instanceObj5, instanceObj6;
    public GameObject?[] poolObj1 = new GameObject?[10];
    public GameObject?[] poolObj2 = new GameObject?[6];
    public GameObject?[] poolObj3 = new GameObject?[6];
    public GameObject?[] poolObj4 = new GameObject?[4];
    public GameObject?[] poolObj5 = new GameObject?[4];
    public GameObject?[] poolObj6 = new GameObject?[4];

    public GameObject? InstangeObj1(Vector3 vec, Quaternion rotate) => InstanceEffObj(instanceObj1, poolObj1, vec, rotate);
    public GameObject? InstangeObj2(Vector3 vec, Quaternion rotate) => InstanceEffObj(instanceObj2, poolObj2, vec, rotate);
    public GameObject? InstangeObj3(Vector3 vec, Quaternion rotate) => InstanceEffObj(instanceObj3, poolObj3, vec, rotate);
    public GameObject? InstangeObj4(Vector3 vec, Quaternion rotate) => InstanceEffObj(instanceObj4, poolObj4, vec, rotate);
    public GameObject? InstangeObj5(Vector3 vec, Quaternion rotate) => InstanceEffObj(instanceObj5, poolObj5, vec, rotate);
    public GameObject? InstangeObj6(Vector3 vec, Quaternion rotate) => InstanceEffObj(instanceObj6, poolObj6, vec, rotate);

    public void ObjDestroy1(GameObject obj) => HideEff(obj, poolObj1);
    public void ObjDestroy2(GameObject obj) => HideEff(obj, poolObj2);
    public void ObjDestroy3(GameObject obj) => HideEff(obj, poolObj3);
    public void ObjDestroy4(GameObject obj) => HideEff(obj, poolObj4);
    public void ObjDestroy5(GameObject obj) => HideEff(obj, poolObj5);
    public void ObjDestroy6(GameObject obj) => HideEff(obj, poolObj6);

    /// <summary>An effect of the pool placed at <paramref name="vec"/>, started on its return timer.</summary>
    public GameObject? InstanceEffObj(GameObject? instanceObj, GameObject?[] objGroop, Vector3 vec, Quaternion rotate)
    {
        if (instanceObj == null)
        {
            Log.Warning("effect pool without a template; no effect shown");
            return null;
        }
        GameObject? obj = null;
        for (int i = 0; i < objGroop.Length; i++)
        {
            var slot = objGroop[i];
            if (slot == null || slot.IsDestroyed)
            {
                obj = objGroop[i] = Create(instanceObj, vec, rotate);
                break;
            }
            if (!slot.ActiveSelf)
            {
                obj = slot;
                obj.SetActive(true);
                obj.Transform.Position = vec;
                obj.Transform.Rotation = rotate;
                break;
            }
        }
        obj ??= Create(instanceObj, vec, rotate);
        obj.GetComponent<PoolObjDell>()?.StartShow();
        return obj;
    }

    /// <summary>Hands an effect back: a slot's object is switched off for reuse, an extra is destroyed.</summary>
    public void HideEff(GameObject obj, GameObject?[] objGroop)
    {
        if (Array.IndexOf(objGroop, obj) >= 0) obj.SetActive(false);
        else GameObject.Destroy(obj);
    }

    /// <summary>Effects that are out of the pool now (tests and diagnostics).</summary>
    public int ActiveCount(GameObject?[] objGroop) => objGroop.Count(o => o != null && !o.IsDestroyed && o.ActiveSelf);

    private GameObject Create(GameObject template, Vector3 vec, Quaternion rotate)
    {
        var obj = GameObject.Instantiate(template, vec, rotate);
        if (obj.GetComponent<PoolObjDell>() is { } dell) dell.setting = setting;
        return obj;
    }
}
