namespace Duskwarden;

/// <summary>
/// The battle-flow dispatcher over <c>GlobalParam.nowStep</c> and <c>GlobalParam.nextStep</c>. Each frame
/// either runs the entry action of a requested step (then makes it current) or the frame action of the
/// current one, never both, so a request made during a frame is served on the next. The owner lists the
/// actions of every step in one place (see <c>BattleControoler</c>).
/// </summary>
public sealed class BattleFlow
{
    private readonly Dictionary<GlobalParam.STEP, Action> entry = new();
    private readonly Dictionary<GlobalParam.STEP, Action> frame = new();

    public BattleFlow OnEnter(GlobalParam.STEP step, Action action) { entry[step] = action; return this; }
    public BattleFlow OnFrame(GlobalParam.STEP step, Action action) { frame[step] = action; return this; }

    public bool HasEntry(GlobalParam.STEP step) => entry.ContainsKey(step);
    public bool HasFrame(GlobalParam.STEP step) => frame.ContainsKey(step);

    /// <summary>One frame of the flow.</summary>
    public void Step()
    {
        if (GlobalParam.nextStep != GlobalParam.STEP.NONE)
        {
            if (entry.TryGetValue(GlobalParam.nextStep, out var enter)) enter();
            // The entry action may have cancelled the request (set it to NONE): the step then becomes NONE.
            GlobalParam.nowStep = GlobalParam.nextStep;
            GlobalParam.nextStep = GlobalParam.STEP.NONE;
            return;
        }
        if (frame.TryGetValue(GlobalParam.nowStep, out var run)) run();
    }
}
