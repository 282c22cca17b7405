namespace Velmora.Game;

/// <summary>All that sets the gold pump and the mana pump apart.</summary>
public sealed record PompTraits(
    AssetCostKind Asset,
    Action UpdatePlayerMaximum,
    string ButtonName,
    string UsablePicture,
    string DisabledPicture,
    OperationMenuMode Menu,
    OperationMenuMode BoostMenu,
    TutorialParam TutorialStep,
    SE_LIST Sound,
    EffectType Effect,
    Color NumberColor,
    float BoostEffectX);
