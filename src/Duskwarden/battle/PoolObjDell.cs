namespace Duskwarden;

/// <summary>On every pooled effect: hands its object back to its pool after the pool's time.</summary>
public sealed class PoolObjDell : Behaviour
{
    /// <summary>The pool this object belongs to, 1 to 6.</summary>
    public int poolObjID;
    public SettingManerger? setting;

    /// <summary>Damage numbers live 0.7 s, hit and guard sparks 2 s, pool 5 1.5 s (game time).</summary>
    public void StartShow()
    {
        switch (poolObjID)
        {
            case 1: Invoke(nameof(ObjDestroy1), 0.7f); break;
            case 2: Invoke(nameof(ObjDestroy2), 2f); break;
            case 3: Invoke(nameof(ObjDestroy3), 2f); break;
            case 4: Invoke(nameof(ObjDestroy4), 2f); break;
            case 5: Invoke(nameof(ObjDestroy5), 1.5f); break;
            // Pool 6 is handed back like the other spare pools rather than left out for good.
            case 6: Invoke(nameof(ObjDestroy6), 2f); break;
        }
    }

    public void ObjDestroy1() => setting?.Pool.ObjDestroy1(GameObject);
    public void ObjDestroy2() => setting?.Pool.ObjDestroy2(GameObject);
    public void ObjDestroy3() => setting?.Pool.ObjDestroy3(GameObject);
    public void ObjDestroy4() => setting?.Pool.ObjDestroy4(GameObject);
    public void ObjDestroy5() => setting?.Pool.ObjDestroy5(GameObject);
    public void ObjDestroy6() => setting?.Pool.ObjDestroy6(GameObject);
}
