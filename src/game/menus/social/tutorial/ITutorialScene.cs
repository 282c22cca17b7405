namespace Velmora.Game;

/// <summary>A scene controller that points at its own things when a tutorial asks.</summary>
public interface ITutorialScene
{
    void InitTutorialArrow(TutorialParam eTutorialParam);

    void ReleaseTutorialArrow();
}
