/*
 * Plays the whole tutorial in one sitting for three languages, using only the steps in TutoSteps,
 * and then checks the stored flag, the purchase and the state of the screen. The steps run in
 * script order, since later ones rely on what earlier ones opened.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Tutorial.TutoSteps;

namespace Lyrevale.Game.Tests.Tutorial;

public sealed class TutorialWalkTests
{
    [Theory]
    [InlineData(LangType.ja)]
    [InlineData(LangType.en)]
    [InlineData(LangType.zh)]
    public void A_new_player_goes_from_the_first_line_to_the_stored_flag_by_pressing_alone(LangType lang)
    {
        using var h = StartFirstRun(lang);
        Assert.True(Tuto.TutorialingFlag);

        WalkToComposing(h);
        ComposeByTapping(h);
        NameAndRelease(h);
        WalkToShopSpotlight(h);
        Buy(h);
        Finish(h);

        Assert.False(Tuto.TutorialingFlag);
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TutoClearFlag, 0));
        Assert.True(ShopManager.instance!.ProductList[0].isPurchased);
        Assert.False(h.Find("TutoWrap")!.ActiveSelf);
        // The tutorial must leave both panels closable and no arrow behind.
        Assert.True(h.Find("CloseShopPanelBtn")!.ActiveSelf);
        Assert.True(h.Find("CloseCreatePanelBtn")!.ActiveSelf);
        Assert.Null(h.Find("ShopTutoArrow"));
    }
}
