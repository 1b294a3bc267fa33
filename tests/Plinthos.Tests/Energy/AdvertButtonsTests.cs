/*
 * Checks when the two advert buttons are shown and which picture they carry. Each test opens the
 * editor with a number of energy units, sets whether a break is ready and whether the network is
 * up, and then lets the buttons refresh. The refill button is refreshed on a timer, so its tests
 * wait RefreshPeriod, while the extra-model button is updated as soon as it is handed over.
 */
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Services;
using static Plinthos.Tests.EnergyEconomy.EnergyScenario;

namespace Plinthos.Tests.EnergyEconomy;

/// <summary>The energy-refill button beside the bar and the browser's extra-model button follow the breaks and the network.</summary>
public class AdvertButtonsTests
{
    /// <summary>
    /// Inactive objects are searched too, and Single fails if the scene holds none or more than
    /// one.
    /// </summary>
    private static AdvertisementsInternetButtonsMB Buttons(TestApp app) => app.Scene.FindObjectsOfType<AdvertisementsInternetButtonsMB>(true).Single();

    private static string Sprite(Image image) => image.Sprite?.Texture.Name;

    [Theory]
    [InlineData(40, true, false, true, "Plus")]       // a break is always ready offline
    [InlineData(40, true, true, true, "Plus")]
    [InlineData(70, true, false, false, null)]        // 60 % and more cannot be refilled
    [InlineData(40, false, false, true, "NoInternet")]
    [InlineData(40, false, true, false, null)]        // online without a break: nothing to offer
    public void The_refill_button_shows_what_can_be_done(int percent, bool breakReady, bool online, bool shown, string sprite)
    {
        // Converts percent to units out of 1680: 40 gives 672 and 70 gives 1176.
        using var app = Editor(percent * 1680 / 100);
        // Without a service no break can be ready.
        if (!breakReady) Adverts.Service = null;
        Network(app, online);
        app.StepSeconds(AdvertisementsInternetButtonsMB.RefreshPeriod);
        var buttons = Buttons(app);
        Assert.Equal(shown, buttons.ChargeEnergyButtonGO.ActiveInHierarchy);
        if (shown) Assert.Equal(sprite, Sprite(buttons.ChargeEnergyButtonImage));
    }

    [Fact]
    public void The_refill_button_appears_once_use_brings_the_energy_under_the_limit_and_opens_the_refill_question()
    {
        // 1008 units are exactly 60 %, where the button is still hidden. The 1007 set below come
        // to 59.9 %, just under the limit.
        using var app = Editor(1008); // 60 %
        app.StepSeconds(AdvertisementsInternetButtonsMB.RefreshPeriod);
        Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.ChargeEnergyButtonName));
        app.HaveEnergy(1007);
        app.StepSeconds(AdvertisementsInternetButtonsMB.RefreshPeriod);
        app.Click(EnergyScreensBuilder.ChargeEnergyButtonName);
        app.Step();
        Assert.Equal(SceneTypes.EnergyNeeded, TestApp.CurrentScreen);
    }

    [Theory]
    [InlineData(false, true, true, false, null)]       // every model owned
    [InlineData(true, true, true, true, "Gift")]
    [InlineData(true, false, false, true, "NoInternet")]
    [InlineData(true, false, true, false, null)]
    public void The_extra_model_button_follows_the_models_left_and_the_breaks(bool modelsLeft, bool breakReady, bool online, bool shown, string sprite)
    {
        using var app = Editor(800);
        // Replaces the check for models left, so the test needs no real model ownership.
        AdvertisementsInternetButtonsMB.IsAnyAvailableModel = () => modelsLeft;
        if (!breakReady) Adverts.Service = null;
        Network(app, online);
        var extra = new GameObject("ExtraModelButton", app.Scene);
        // The picture is a child of the button, and SetExtraButton has to find its Image there.
        new GameObject("ExtraModelButtonPicture", extra.Transform).AddComponent<Image>();
        var buttons = Buttons(app);
        buttons.SetExtraButton(extra);
        // No time is stepped, so SetExtraButton must apply the current state itself.
        Assert.Equal(shown, extra.ActiveSelf);
        if (shown) Assert.Equal(sprite, Sprite(buttons.ExtraModelButtonImage));
    }
}
