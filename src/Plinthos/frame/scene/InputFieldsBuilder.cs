using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>The three numeric fields beside the handles: a rounded dark box with its number, hidden until a selection shows them.</summary>
public static class InputFieldsBuilder
{
    public const string Name = "InputFields";

    public static readonly Vector2 FieldSize = new(UiKit.ButtonSide * 1.7f, UiKit.ButtonSide * 0.6f);

    public static InputFieldsMB Build(Transform editor)
    {
        var root = UiKit.Stretched(editor, Name);
        var fields = root.AddComponent<InputFieldsMB>();
        for (int i = 1; i <= InputFieldsMB.FieldCount; i++)
        {
            var go = new GameObject("InputFieldGO_" + i, root.Transform);
            go.AddComponent<RectTransform>().SetAnchors(new Vector2(0.5f), FieldSize);
            var bg = go.AddComponent<Image>();
            bg.Color = InputFieldsMB.DarkBlue;
            bg.RoundedCorners = true;
            var press = go.AddComponent<InputFieldPress>();
            press.Fields = fields;
            press.Index = i;
            var text = UiKit.Label(go.Transform, "InputField_" + i, "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, FieldSize, 26, Color.White);
            text.RectTransform.Stretch();
            // A number reads left to right in every language: read right to left, "-3" would show as "3-".
            text.Direction = TextDirection.LeftToRight;
            switch (i)
            {
                case 1: fields.InputFieldGO_1 = go; fields.InputField_1 = text; break;
                case 2: fields.InputFieldGO_2 = go; fields.InputField_2 = text; break;
                default: fields.InputFieldGO_3 = go; fields.InputField_3 = text; break;
            }
            go.SetActive(false);
        }
        return fields;
    }
}
