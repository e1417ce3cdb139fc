namespace Duskwarden;

/// <summary>The tutorial page sets, by set number ("TrainingTyutorealFlg" + number counts each as seen).</summary>
public static class TutorialTopic
{
    /// <summary>The capital and the goal: the first visit to the town.</summary>
    public const int CAPITAL_AND_GOAL = 1;
    /// <summary>Attacking: the first attack command.</summary>
    public const int ATTACK = 2;
    /// <summary>Guarding: the first opponent attack (opens on a frozen fight).</summary>
    public const int DEFENCE = 3;
    /// <summary>Rage skills: the first full rage gauge at the command menu.</summary>
    public const int RAGE_SKILL = 4;
    /// <summary>Robbing: the first encounter.</summary>
    public const int ROBBING = 5;
    /// <summary>Combo attacks: the first follow-up attack of a new game (opens on a frozen fight).</summary>
    public const int COMBO_ATTACK = 6;
}
