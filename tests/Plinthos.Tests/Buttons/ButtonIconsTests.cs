using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Buttons;

/// <summary>Switch buttons show the picture of their state, every setter finds its picture, and nothing is logged.</summary>
[Collection("App")]
public class ButtonIconsTests
{
    private static string Picture(string field) => ButtonsIconsPreparer.FindIconImage(field)?.Sprite?.Texture?.Name;

    [Theory]
    [InlineData(ButtonId.SelectionLockSwitcher, "SelectionLockSwitcher", "Unlock", "Lock")]
    [InlineData(ButtonId.SelectionTypeSingleMultipleSwitcher, "SelectionTypeSwitcher", "SelectionSimple", "SelectionMultiple")]
    [InlineData(ButtonId.ApplyToChildrenSwitcher, "ApplyToChildrenSwitcher", "ApplyToChildrenOn", "ApplyToChildrenOff")]
    [InlineData(ButtonId.CreationSingleOrMultipleTypeSwitcher, "CreationMultipleSwitcher", "CreateSimple", "CreateMultiple")]
    public void A_switch_shows_the_picture_of_its_state_and_back_and_logs_nothing(ButtonId id, string field, string before, string after)
    {
        using var app = Editor();
        ButtonsIconsManager.Instance.Setter.ShowStates();
        Assert.Equal(before, Picture(field));
        int errors = app.Errors.Count;
        Tap(id);
        Assert.Equal(after, Picture(field));
        Tap(id);
        Assert.Equal(before, Picture(field));
        Assert.DoesNotContain(app.Errors.Skip(errors), e => e.StartsWith("Error", StringComparison.Ordinal) || e.Contains("ContainsKey"));
    }

    [Fact]
    public void Every_setter_finds_its_picture_the_double_tap_hand_included_and_message_kinds_map_to_pictures()
    {
        using var app = Editor();
        var manager = ButtonsIconsManager.Instance;
        foreach (var type in ButtonsIconsPreparer.SpritePictures.Keys) Assert.NotNull(manager.Sprites[type]);
        Assert.Contains(SpriteType.HandDoubleTap, manager.Sprites.Keys);
        Assert.Contains(SpriteType.SelectionLocked, manager.Sprites.Keys);
        Assert.Same(manager.Sprites[SpriteType.Help], manager.Sprites[SpriteType.Info]);
        Assert.Same(manager.Sprites[SpriteType.NoInternet], manager.Sprites[SpriteType.Wifi]);
        foreach (var kind in Enum.GetValues<MessageIconType>())
            Assert.Contains(ButtonsIconsManager.GetMessageSpriteType(kind), manager.Sprites.Keys);

        // The hide-other-elements image is the apply-to-children switch's own.
        manager.Setter.SetImage(ImageType.HideOtherElements, SpriteType.NotApplyToChildren);
        Assert.Equal("ApplyToChildrenOff", Picture("ApplyToChildrenSwitcher"));
        manager.Setter.SetResizeIcon(false);
        Assert.Equal("Resize3DAsymetrical", Picture("ResizeViewButton"));
        manager.Setter.SetPositionIcon(false);
        Assert.Equal("Position3DLocal", Picture("PositionViewButton"));
    }

    [Fact]
    public void The_walking_switch_shows_its_picture_when_switched_by_its_shortcut_too()
    {
        using var app = Editor();
        Plinthos.CameraControl.NavigationSwitcher.Instance.SwitchNavigation();
        app.Step();
        var expected = Plinthos.CameraControl.NavigationSwitcher.Instance.IsCharacterNavigation ? "NavigationCharacter" : "NavigationRotateAround";
        Assert.Equal(expected, Picture("NavigationSwitcher"));
    }
}
