/*
 * Places models as shapes, swaps one part of a placed model for the same part of another, and
 * imports models, then checks the elements, the history and the logged errors in the running app.
 * Place performs the clicks from choice to placement, while ModelData reads the same model from
 * its saved data, so that expected counts come from the model itself. Elements, commands and the
 * last placed id live in shared singletons and statics, so each test starts a new creation and
 * compares counts with values taken just before the action. A replacement needs both the replace
 * mode open and a part selected.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;
using Plinthos.Tests.NewUser;
using Plinthos.Tools;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.Shapes;

/// <summary>
/// Built-in models and saved creations placed as a shape, and a part of a placed model replaced by the part of
/// another: where they go, what they are made of, and undo and redo of both.
/// </summary>
public class ModelShapeTests
{
    /// <summary>
    /// Removed elements can stay in the store with isRemoved set, as the undone head does below, so
    /// the raw dictionary count would not drop after an undo. ToList takes a snapshot, which lets a
    /// caller remove the returned elements from the store while going through them.
    /// </summary>
    private static List<GeneratedElement> Active() => GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && !e.IsADuplicate).ToList();

    /// <summary>
    /// Gives the tests a yardstick that does not depend on placement. A load that fails stops the
    /// test here, before the out value is used.
    /// </summary>
    private static SavedData ModelData(string name)
    {
        Assert.Equal(LoadingReturnedCode.Success, ModelLoader.LoadModel(name, out var model));
        return model;
    }

    // A new creation, the model chosen as the shape, then the create mode's button; the box of the placed model.
    private static GeneratedElement Place(TestApp app, string model)
    {
        // The flag is true for a built-in model; the saved creation in the refusal test below is
        // asked for with false.
        Assert.True(PrefabsManager.Instance.UseModelAsAShape(model, true));
        Assert.Equal(PrefabType.CreatedModel, ParametersValuesManager.Instance.GetCurrentPrefabType());
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(0.5f);
        // Counted after the create mode is open and just before the placing click, so that only
        // the placement itself can add to the history.
        int before = CommandsManager.Instance.Commands.Count;
        app.Click("CreateElementButton");
        app.StepSeconds(1f);
        // A shooter game keeps its world out of the history.
        Assert.Equal(before + (Plinthos.Play.ShootersManager.Instance.IsOn ? 0 : 1), CommandsManager.Instance.Commands.Count);
        // This static id follows the latest placement, so the box must be fetched before anything
        // else is placed. After a replacement the same field leads to the new part.
        var box = GeneratedElementsManager.Instance.Elements[CreateModelPrefab.LastFirstParentElementId];
        Assert.False(box.isRemoved);
        return box;
    }

    /// <summary>
    /// The rows switch one thing at a time. The first keeps the colour and sends one import event;
    /// the second and third change the colour through the mover or the random colours; the last
    /// turns the shooter game on, so the expected event count stays where it was.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    public void A_models_colour_varies_with_random_colours_or_a_mover_placed_by_play_mode_and_shooters_send_no_import_event(
        bool randomColours, bool playModeMover, bool colourChanges, bool shooterOff)
    {
        using var app = SelectionPanelsTests.NewCreation();
        // On the floor, not on the first cube: the colour follows the category of the model's own top.
        GeneratedElementsManager.Instance.ReallyRemoveElement(Active());
        // Both switches are static and are written on every row, false included, so a row does not
        // inherit the value set by the row before it.
        Plinthos.Commands.ParameterSetter<Plinthos.Engine.Rendering.Color>.IsRandomColor = randomColours;
        Plinthos.Play.MovingCharacterInstantiator.IsInstantiatingModel = playModeMover;
        app.FlagShooterGameOn(!shooterOff);
        Plinthos.Files.Configuration.ConfigurationManager.Instance.SetProfileInfo(Plinthos.Files.Configuration.AgeRangeEnum.FortyTo60, Plinthos.Files.Configuration.GenderEnum.Male);
        // Single makes it a precondition that the model has exactly one torso; with none or two
        // the comparison of colours would have no clear partner, and the test fails here.
        var torso = ModelData("H_BoxBoy").Ges.Single(e => e.T == CategoryType.Torso);
        int imports = Plinthos.Services.CustomEventSender.Instance.SentEvents.Count(e => e == "ModelImported");

        var box = Place(app, "H_BoxBoy");

        var placedTorso = GeneratedElementsManager.Instance.GetSelfAndAllSubElements(box.id, true).Single(e => e.CategoryType == CategoryType.Torso);
        // The helper answers equality, so the result is negated: colourChanges true demands that
        // the placed torso differs from the saved one.
        Assert.Equal(colourChanges, !Plinthos.Core.ColorHelpers.EqualsValues(torso.C, placedTorso.Color, true));
        Assert.Equal(imports + (shooterOff ? 1 : 0), Plinthos.Services.CustomEventSender.Instance.SentEvents.Count(e => e == "ModelImported"));
    }

    [Fact]
    public void The_current_shape_buttons_show_the_chosen_models_picture_and_the_shapes_icon_again_for_a_plain_shape()
    {
        using var app = SelectionPanelsTests.NewCreation();
        var icons = app.Scene.FindAll("ShowPrefabsButtonRIcon").Concat(app.Scene.FindAll("ShowPrefabsButtonBIcon"))
            .Select(g => g.GetComponent<Plinthos.Engine.UI.Image>()).ToList();
        // Assert.All passes on an empty list, so without this count a renamed button would let the
        // later icon checks succeed without looking at anything.
        Assert.Equal(2, icons.Count);
        var shapesIcon = icons[0].Sprite;
        Assert.NotNull(shapesIcon);

        // A model without a thumbnail keeps the shapes icon.
        Assert.True(PrefabsManager.Instance.UseModelAsAShape("A_Fox", true));
        Assert.All(icons, i => Assert.Same(CreateModelPrefab.DefaultSprite.Texture, i.Sprite.Texture));

        // One with a thumbnail shows it, filling the button, and it is filed as the model's picture.
        var picture = new Plinthos.Engine.Rendering.Texture2D(16, 16);
        // Every pixel gets the same colour, so the sample read back later does not depend on
        // orientation, and the 16 by 16 size helps tell this picture from the default one.
        for (int y = 0; y < 16; y++) for (int x = 0; x < 16; x++) picture.SetPixel(x, y, new Plinthos.Engine.Rendering.Color(0.9f, 0.4f, 0.1f, 1f));
        string path = Plinthos.Tests.Pictures.ThumbnailTests.ThumbnailPath(app, "H_BoxBoy", models: true);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        File.WriteAllBytes(path, picture.EncodeToPng());
        // The thumbnail must be on disk before the model is chosen, because nothing after this
        // call asks for the icons again.
        Assert.True(PrefabsManager.Instance.UseModelAsAShape("H_BoxBoy", true));
        Assert.All(icons, i =>
        {
            Assert.Equal((16, 16), (i.Sprite.Texture.Width, i.Sprite.Texture.Height));
            // An eight-bit channel cannot hold 0.9 exactly: the nearest steps, 229 and 230 of 255,
            // give 0.898 and 0.902, and both round to 0.90 at two decimals.
            Assert.Equal(0.9f, i.Sprite.Texture.GetPixel(8, 8).R, 2);
            // An anchor close to 0 means the picture reaches the button's left edge; the plain
            // shape below must be back at IconInset.
            Assert.True(i.GameObject.GetComponent<Plinthos.Engine.UI.RectTransform>().AnchorMin.X < 0.1f);
        });
        Assert.Same(CreateModelPrefab.Sprite, Plinthos.UI.ButtonsIconsManager.Instance.Sprites[Plinthos.UI.SpriteType.CreateModel]);

        // A plain shape: the shapes icon again, with its margin.
        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Ball, false, true, true, true);
        Assert.All(icons, i =>
        {
            Assert.Same(shapesIcon.Texture, i.Sprite.Texture);
            Assert.Equal(Plinthos.UI.ButtonsIconsSetter.IconInset, i.GameObject.GetComponent<Plinthos.Engine.UI.RectTransform>().AnchorMin.X);
        });
    }

    [Fact]
    public void A_built_in_model_is_placed_whole_under_an_invisible_box_standing_on_the_floor_and_undo_and_redo_take_it_away_and_back()
    {
        using var app = SelectionPanelsTests.NewCreation();
        int before = Active().Count;
        var model = ModelData("H_BoxBoy");

        var box = Place(app, "H_BoxBoy");

        Assert.Equal(PrefabType.Invisible, box.PrefabType);
        Assert.True(box.IsModel);
        Assert.Equal("H_BoxBoy", box.ModelName);
        Assert.Equal(CategoryType.Boy, box.CategoryType);
        var parts = GeneratedElementsManager.Instance.GetSelfAndAllSubElements(box.id, true).Where(e => e != box).ToList();
        // The box is an extra element that the saved model does not contain, which is why it was
        // filtered out of parts and why the total further down is one more than the model's count.
        Assert.Equal(model.Ges.Count, parts.Count);
        // Both sides are sorted because placement order is not what is being checked; the
        // comparison still notices a missing, surplus or repeated category.
        Assert.Equal(model.Ges.Select(e => e.T).OrderBy(t => t), parts.Select(e => e.CategoryType).OrderBy(t => t));
        // Only torsos may hang directly under the box, so the other parts must have kept their
        // parents inside the model.
        Assert.All(parts.Where(p => p.ParentId == box.id), p => Assert.Equal(CategoryType.Torso, p.CategoryType));
        Assert.Equal(before + 1 + model.Ges.Count, Active().Count);
        Assert.True(ElementCubicSizeComputer.ComputeWorldBox(parts, out var bounds));
        // The lowest point of the visible parts may lie at most 0.01 under height zero and at most
        // 0.5 above it. The box itself is not in parts and so does not affect the bounds.
        Assert.InRange(bounds.Min.Y, -0.01f, 0.5f);
        Assert.True(Plinthos.Play.ItemsManager.Instance.ExistItem(box.id));
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        // Taken before the undo, because the redo must bring the parts back under the same ids and
        // in the same order, not merely in the same number.
        var ids = parts.Select(p => p.id).ToList();

        CommandsManager.Instance.Undo();
        app.StepSeconds(0.5f);
        Assert.Equal(before, Active().Count);

        CommandsManager.Instance.Redo();
        app.StepSeconds(0.5f);
        Assert.Equal(before + 1 + model.Ges.Count, Active().Count);
        Assert.Equal(ids, GeneratedElementsManager.Instance.GetSelfAndAllSubElements(box.id, true).Where(e => e != box).Select(e => e.id).ToList());
    }

    [Fact]
    public void A_damaged_creation_or_a_blank_name_is_refused_with_its_message_and_leaves_the_creation_and_the_shape_as_they_were()
    {
        using var app = SelectionPanelsTests.NewCreation();
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        // The file exists under the requested name, so the refusal comes from reading its content
        // and not from a missing file.
        File.WriteAllBytes(Path.Combine(folder, "Broken.qx3"), new byte[] { 12, 0, 0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 });
        var shape = ParametersValuesManager.Instance.GetCurrentPrefabType();
        int before = Active().Count;

        Assert.False(PrefabsManager.Instance.UseModelAsAShape("Broken", false));
        Assert.Equal(QuestionTag.ErrorDuringLoading, Plinthos.Frame.ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // A name of spaces alone counts as empty, and the logged error quotes it unchanged, which
        // is why the message below contains three spaces.
        Assert.False(PrefabsManager.Instance.UseModelAsAShape("   ", true));
        Assert.Contains("Unexpected empty filename: '   '", app.Errors);
        Assert.False(PrefabsManager.Instance.UseModelAsAShape("H_NoSuchModel", true));

        Assert.Equal(shape, ParametersValuesManager.Instance.GetCurrentPrefabType());
        // None of the three refusals may leave a half-chosen model; the catalogue's refusal below
        // depends on this being false.
        Assert.False(CreateModelPrefab.IsDefined());
        Assert.Equal(before, Active().Count);
        // Nothing chosen: the catalogue refuses the model shape.
        Assert.False(PrefabsManager.Instance.Instantiate(PrefabType.CreatedModel, false, Constants.GeneratedElementLayerId, out _));
        Assert.Contains("Unexpected use of model, but model is not defined. case 2", app.Errors);
    }

    [Fact]
    public void A_head_replaced_by_another_models_head_keeps_its_own_size_takes_the_old_place_and_parent_and_undo_brings_the_old_one_back()
    {
        using var app = SelectionPanelsTests.NewCreation();
        var box = Place(app, "H_BoxBoy");
        var store = GeneratedElementsManager.Instance;
        var oldHead = store.GetSelfAndAllSubElements(box.id, true).Single(e => e.CategoryType == CategoryType.Heads);
        var oldCentre = oldHead.Position.RealCenterWorldPosition;
        int oldParent = oldHead.ParentId;
        int oldHeadParts = store.GetSelfAndAllSubElements(oldHead.id, true).Count;
        // The replacement acts on the selection, so whatever the placement left selected is
        // cleared and the head becomes the only target.
        SelectedElements.Instance.DeselectSelectedElements(true);
        oldHead.Select(false, true);
        // Read after the selection changes, so that the later difference of one belongs to the
        // replacement alone.
        int history = CommandsManager.Instance.Commands.Count;
        int before = Active().Count;
        var manager = ReplaceManager.Instance;

        manager.OpenForReplacement(CategoryType.Heads);
        Assert.True(manager.ReplaceIfShouldReplace("H_Lion Warrior", true));

        var lion = ModelData("H_Lion Warrior");
        var lionHead = lion.Ges.Single(e => e.T == CategoryType.Heads);
        // The id now leads to the new head and not to an invisible box, since only the part was
        // kept from the second model.
        var newHead = store.Elements[CreateModelPrefab.LastFirstParentElementId];
        Assert.False(newHead.isRemoved);
        Assert.Equal(CategoryType.Heads, newHead.CategoryType);
        // The size is compared with the lion's saved record, so a head stretched to fit the old
        // one would fail.
        Assert.True(Vector3.Distance(lionHead.S, newHead.StandardWorldScale) < 1e-3f);
        Assert.True(Vector3.Distance(oldCentre, newHead.Position.RealCenterWorldPosition) < 1e-3f);
        Assert.Equal(oldParent, newHead.ParentId);
        // The head faces where the character faces.
        Assert.True(Vector3.Dot(newHead.PivotObject.Transform.Forward, box.PivotObject.Transform.Forward) > 0.99f);
        Assert.True(oldHead.isRemoved);
        int newHeadParts = store.GetSelfAndAllSubElements(newHead.id, true).Count;
        // Expects the lion's head together with everything below it, counted from the saved
        // records.
        Assert.Equal(lion.Ges.Count(e => IsInside(lion, e, lionHead.I)), newHeadParts);
        // The old head leaves with its own sub-elements. If it had 3 elements and the new one 5,
        // the total would grow by 2.
        Assert.Equal(before - oldHeadParts + newHeadParts, Active().Count);
        Assert.Equal(history + 1, CommandsManager.Instance.Commands.Count);
        // No copy of the whole lion is left behind.
        Assert.DoesNotContain(Active(), e => e.CategoryType == CategoryType.Torso && e.id > newHead.id);

        CommandsManager.Instance.Undo();
        app.StepSeconds(0.5f);
        Assert.False(oldHead.isRemoved);
        Assert.True(newHead.isRemoved);
        Assert.Equal(before, Active().Count);
        CommandsManager.Instance.Redo();
        app.StepSeconds(0.5f);
        Assert.True(oldHead.isRemoved);
        Assert.False(newHead.isRemoved);
        Assert.False(ReplaceFilter.IsReplacing);
    }

    // The element is the record of that id or one of its descendants.
    private static bool IsInside(SavedData model, E record, int topId)
    {
        // Ids must be unique within a model, since ToDictionary throws on a repeated key.
        var byId = model.Ges.ToDictionary(e => e.I);
        // Follows G upwards and ends with false on a G of 0 or one that has no record. With
        // records 5 (G 0), 6 (G 5) and 7 (G 6), asking 7 about 5 visits 7, 6 and 5 and answers
        // true, while asking 5 about 6 stops at once with false.
        for (var r = record; r != null; r = r.G != 0 && byId.TryGetValue(r.G, out var p) ? p : null)
            if (r.I == topId) return true;
        return false;
    }

    [Fact]
    public void A_replacement_from_a_model_without_the_part_changes_nothing_and_leaves_nothing_behind()
    {
        using var app = SelectionPanelsTests.NewCreation();
        var box = Place(app, "H_BoxBoy");
        var head = GeneratedElementsManager.Instance.GetSelfAndAllSubElements(box.id, true).Single(e => e.CategoryType == CategoryType.Heads);
        SelectedElements.Instance.DeselectSelectedElements(true);
        head.Select(false, true);
        int before = Active().Count;
        int history = CommandsManager.Instance.Commands.Count;
        var manager = ReplaceManager.Instance;
        manager.OpenForReplacement(CategoryType.Heads);

        Assert.False(manager.ReplaceIfShouldReplace("T_Tree", true));

        Assert.Contains("Unexpected no element with replacedCategoryType: Heads", app.Errors);
        Assert.False(head.isRemoved);
        Assert.Equal(before, Active().Count);
        Assert.Equal(history, CommandsManager.Instance.Commands.Count);
        // The filter must be switched off on the failing path as well, because it is static and
        // would still apply to the next placement.
        Assert.False(ReplaceFilter.IsReplacing);

        // The filter is off again: a whole model places whole.
        SelectedElements.Instance.DeselectSelectedElements(true);
        ToolModeSelector.Instance.SetToolType(ToolModeType.MouseSelection, false, false, false, false);
        app.StepSeconds(0.5f);
        var tree = Place(app, "T_Tree");
        // The added 1 is the invisible box, which GetSelfAndAllSubElements returns along with the
        // parts.
        Assert.Equal(ModelData("T_Tree").Ges.Count + 1, GeneratedElementsManager.Instance.GetSelfAndAllSubElements(tree.id, true).Count);
    }

    [Fact]
    public void Without_a_replace_mode_or_a_selection_nothing_is_replaced()
    {
        using var app = SelectionPanelsTests.NewCreation();
        SelectedElements.Instance.DeselectSelectedElements(true);
        // First the mode is open with nothing selected, then, after closing it, an element is
        // selected without the mode. Each condition alone must be refused.
        ReplaceManager.Instance.OpenForReplacement(CategoryType.Heads);
        Assert.False(ReplaceManager.Instance.ReplaceIfShouldReplace("H_BoxBoy", true));
        ReplaceManager.Instance.CloseReplaceMode();
        GeneratedElementsManager.Instance.Elements.Values.First().Select(false, true);
        Assert.False(ReplaceManager.Instance.ReplaceIfShouldReplace("H_BoxBoy", true));
        Assert.False(ReplaceManager.ReplacementIsActive.Value);
    }

    [Fact]
    public void An_imported_model_is_one_step_of_the_history()
    {
        using var app = SelectionPanelsTests.NewCreation();
        int before = Active().Count;
        int history = CommandsManager.Instance.Commands.Count;
        Assert.Equal(LoadingReturnedCode.Success, DataLoader.Instance.Import("A_Fox", true));
        int count = ModelData("A_Fox").Ges.Count;
        // Unlike a model placed as a shape, an import adds no surrounding box, so the count grows
        // by exactly the model's own elements.
        Assert.Equal(before + count, Active().Count);
        Assert.Equal(history + 1, CommandsManager.Instance.Commands.Count);

        CommandsManager.Instance.Undo();
        app.StepSeconds(0.5f);
        Assert.Equal(before, Active().Count);
        CommandsManager.Instance.Redo();
        app.StepSeconds(0.5f);
        Assert.Equal(before + count, Active().Count);

        // A model that cannot be read adds no step.
        Assert.NotEqual(LoadingReturnedCode.Success, DataLoader.Instance.Import("A_NoSuchModel", true));
        // Still one more than at the start: the redo restored the step of the successful import,
        // and the failed one added nothing to it.
        Assert.Equal(history + 1, CommandsManager.Instance.Commands.Count);
    }
}
