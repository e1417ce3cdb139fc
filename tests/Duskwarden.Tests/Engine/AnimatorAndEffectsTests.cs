/*
 * Runs the engine's time-driven components on a test host: animator, particle effect, rigid body
 * and audio source. Each test makes its host first, attaches components to game objects, then
 * advances time with RunFor or Step and reads the state back. Much of what is checked is which
 * clock a component follows, which shows when TimeScale is set to 0: a playing effect stops, while
 * sound runs on.
 */
using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class AnimatorAndEffectsTests
{
    private sealed class Hook : Behaviour
    {
        public int Finished;
        /// <summary>
        /// The animator finds this method by the name given in the Attack1 event, so the two must
        /// be renamed together.
        /// </summary>
        public void TextFinish() => Finished++;
    }

    /// <summary>
    /// Builds a new controller on every call, so tests share no parameters or states.
    /// </summary>
    private static AnimatorController OneHanded()
    {
        var c = new AnimatorController("1H");
        c.Parameters["Battle"] = false;
        c.AddState("IDLE", 2f, loop: true);
        c.AddState("battle_Idle", 1f, loop: true);
        c.AddState("Attack1", 0.8f).Events.Add((0.5f, "TextFinish"));
        c.AddState("Hit6", 0.5f);
        c.DefaultState = "IDLE";
        c.AddTransition(new AnimatorTransition("IDLE", "battle_Idle", "Battle", true));
        c.AddTransition(new AnimatorTransition("battle_Idle", "IDLE", "Battle", false));
        // A null source stands for any state, and AtEnd holds the move back until the current
        // state has run out. These two bring Attack1 and Hit6 back to whichever idle state matches
        // Battle.
        c.AddTransition(new AnimatorTransition(null, "battle_Idle", "Battle", true, AtEnd: true));
        c.AddTransition(new AnimatorTransition(null, "IDLE", "Battle", false, AtEnd: true));
        return c;
    }

    [Fact]
    public void Booleans_move_between_states_and_a_played_state_returns_when_it_ends()
    {
        var host = EngineFixture.NewHost();
        var go = new GameObject("ch108");
        var hook = go.AddComponent<Hook>();
        var anim = go.AddComponent<Animator>();
        anim.Controller = OneHanded();
        Assert.Equal("IDLE", anim.CurrentStateName);

        anim.SetBool("Battle", true);
        // The transition is taken inside SetBool; no host step is needed before the new state
        // shows.
        Assert.Equal("battle_Idle", anim.CurrentStateName);

        anim.Play("Attack1");
        // At 0.6 s the event has fired but the 0.8 s state is still running; 0.3 s more makes 0.9
        // s, past its end.
        host.RunFor(0.6f);
        Assert.Equal("Attack1", anim.CurrentStateName);
        Assert.Equal(1, hook.Finished);
        host.RunFor(0.3f);
        Assert.Equal("battle_Idle", anim.CurrentStateName);

        // The second argument is the start time: 0.1 s in, plus the 0.5 s run below, passes the
        // end of the 0.5 s state.
        anim.Play("Hit6", 0.1f);
        Assert.Equal(0.1f, anim.StateTime);
        // Battle changes while Hit6 plays, so the return goes to IDLE, not to the battle idle it
        // came from.
        anim.SetBool("Battle", false);
        host.RunFor(0.5f);
        Assert.Equal("IDLE", anim.CurrentStateName);
    }

    [Fact]
    public void An_unknown_state_changes_nothing_and_a_new_controller_starts_fresh()
    {
        var host = EngineFixture.NewHost();
        var anim = new GameObject("m").AddComponent<Animator>();
        anim.Controller = OneHanded();
        anim.SetBool("Battle", true);
        using var log = new EngineFixture.LogCapture();
        anim.Play("Rage9");
        Assert.Equal("battle_Idle", anim.CurrentStateName);
        Assert.Contains(log.Lines, l => l.Contains("Rage9"));

        anim.Controller = OneHanded();
        // The value set on the first controller does not carry over; the parameter is back at the
        // new controller's default.
        Assert.False(anim.GetBool("Battle"));
        Assert.Equal("IDLE", anim.CurrentStateName);
    }

    [Fact]
    public void A_simulated_effect_runs_at_the_given_pace_and_dies_out()
    {
        var host = EngineFixture.NewHost();
        var go = new GameObject("spark");
        var fx = go.AddComponent<ParticleEffect>();
        fx.Duration = 0.2f;
        fx.EmissionRate = 100f;
        fx.StartLifetime = 0.3f;
        host.TimeScale = 0f;
        host.RunFor(0.5f);
        Assert.Equal(0, fx.ParticleCount); // game time stands still, so does a playing effect

        // Stepped by hand with real time each frame, as an effect that must ignore slow motion.
        for (int i = 0; i < 6; i++) { fx.Simulate(host.UnscaledDeltaTime); host.Step(EngineFixture.Frame); }
        Assert.True(fx.ParticleCount > 5);
        Assert.True(fx.IsAlive());
        for (int i = 0; i < 60; i++) { fx.Simulate(host.UnscaledDeltaTime); host.Step(EngineFixture.Frame); }
        // Emission lasts 0.2 s and the last particle lives 0.3 s more, so nothing is left after
        // 0.5 s of simulated time.
        Assert.False(fx.IsAlive());
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void A_body_flies_and_falls_on_game_time()
    {
        var host = EngineFixture.NewHost();
        var go = new GameObject("num");
        var rb = go.AddComponent<Rigidbody>();
        rb.Velocity = new Vector3(2, 1, 0);
        host.RunFor(0.5f);
        // 2 units a second for 0.5 s gives 1, within a tolerance of 0.05.
        Assert.Equal(1f, go.Transform.Position.X, 0.05f);
        // Without gravity the body would have risen 1 x 0.5 = 0.5, so a lower height shows that it
        // falls.
        Assert.True(go.Transform.Position.Y < 0.5f);
    }

    [Fact]
    public void Sources_play_one_shots_over_their_clip_and_fall_silent_when_muted_or_hidden()
    {
        var host = EngineFixture.NewHost();
        // The cast relies on the host made above having installed the recording output.
        var output = (RecordingAudioOutput)Platform.AudioOutput;
        var go = new GameObject("Sound");
        var se = go.AddComponent<AudioSource>();
        var bgm = new GameObject("BGMObj").AddComponent<AudioSource>();
        bgm.Clip = new AudioClip("bgm0", 30f, 0, isMusic: true);
        bgm.Loop = true;
        bgm.Volume = 0.8f;
        bgm.Play();
        var click = new AudioClip("se0", 0.2f, 0);
        se.PlayOneShot(click);
        se.PlayOneShot(click, 0.5f);
        // The music and both clicks sound together: a second one-shot does not cut off the first.
        // One-shots do not count towards IsPlaying, which stays false for their source.
        Assert.Equal(3, output.Playing.Count);
        Assert.True(bgm.IsPlaying);
        Assert.False(se.IsPlaying);

        host.RunFor(0.3f);
        Assert.Equal(new[] { "bgm0" }, output.Playing);

        bgm.Mute = true;
        // Muting sends volume 0 to the output while the source keeps its own 0.8, which unmuting
        // sends again.
        Assert.Equal(0f, output.Events[^1].Volume);
        bgm.Mute = false;
        Assert.Equal(0.8f, output.Events[^1].Volume);
        host.TimeScale = 0f;
        host.RunFor(1f);
        // 0.3 s before the freeze plus 1 s during it gives 1.3 s.
        Assert.Equal(1.3f, bgm.Time, 0.05f); // sound keeps real time

        bgm.GameObject.SetActive(false);
        Assert.Empty(output.Playing);
        Assert.False(bgm.IsPlaying);
    }
}
