/*
 * Opens the advanced laboratory menu on a map scene with the real UI kit and checks its title's
 * typeface; the language is set first, because the page is created on demand.
 */
namespace Velmora.Tests;

[Collection(StaticState.Name)]
public sealed class ResearchPageTests : MapTestBase
{
    public ResearchPageTests()
    {
        Scene.Get("UI").Destroy();
        Assets.Create("Kit/UI", null).Name = "UI";
    }

    [Fact]
    public void APageOpenedOnDemandTakesTheFontOfThePlayersLanguage()
    {
        GlobalVariable.GetSystemData().SetLanguage(LanguageType.TraditionalChinese);
        GlobalVariable.ShowAdvancedMenu(CharacterType.PC_KNIGHT, MagicType.None, 0);

        Assert.Equal(Typeface.Body, GlobalVariable.m_pLaboAdvanceMenuMng!.Node.Get<Label>("Window/Title").Font);
    }
}
