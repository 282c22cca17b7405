using static TovrinV5.Data.TutorialParam;

namespace Velmora.Game;

/// <summary>A stretch of the tutorial in which the player hires <paramref name="Num"/> units of one kind.</summary>
/// <param name="Kind">The unit kind.</param>
/// <param name="Num">How many.</param>
/// <param name="TapParam">The step that waits for them to be queued.</param>
/// <param name="CrystalParam">The step that waits for the finish-now button.</param>
/// <param name="ConfirmParam">The step that waits for the answer to its question.</param>
/// <param name="LabelPos">Where the count of taps stands.</param>
/// <param name="NextStep">The script's step after the lesson.</param>
public sealed record HiringLesson(
    CharacterType Kind, int Num, TutorialParam TapParam, TutorialParam CrystalParam, TutorialParam ConfirmParam, Vector3 LabelPos,
    int NextStep)
{
    public static readonly HiringLesson InnKnights = new(
        CharacterType.PC_KNIGHT, 3, KOYOU_KNIGHT_BTN, KOYOU_KNIGHT_CRYSTAL_BTN, KOYOU_KNIGHT_DIALOG_YES_BTN,
        LabelPos: new(-404f, 44f, 0f), NextStep: 243);

    public static readonly HiringLesson InnArchers = new(
        CharacterType.PC_ARCHER, 3, KOYOU_ARCHER_BTN, KOYOU_ARCHER_CRYSTAL_BTN, KOYOU_ARCHER_DIALOG_YES_BTN,
        LabelPos: new(-293f, 44f, 0f), NextStep: 19);

    public static readonly HiringLesson CampKnights = InnKnights with { Num = 2, NextStep = 57 };

    public bool Covers(TutorialParam eParam) => eParam == TapParam || eParam == CrystalParam || eParam == ConfirmParam;
}
