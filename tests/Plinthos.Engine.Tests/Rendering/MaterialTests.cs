/*
 * Checks how a Material resolves its values: the queue from the render mode or an override, string
 * names against typed properties, and free float names that exist only once set. It also covers
 * what copying, resetting and rewriting an equal value do to the stored state and to Version. The
 * tests work on bare materials and need no scene or fixture.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Tests.Rendering;

public class MaterialTests
{
    [Theory]
    [InlineData(RenderMode.Opaque, 2000, false)]
    [InlineData(RenderMode.Cutout, 2450, false)]
    [InlineData(RenderMode.Fade, 3000, true)]
    [InlineData(RenderMode.Transparent, 3000, true)]
    public void TheRenderModeChoosesQueueAndBlendingUnlessAQueueIsSet(RenderMode mode, int queue, bool blended)
    {
        var m = new Material { RenderMode = mode };
        Assert.Equal(queue, m.RenderQueue);
        Assert.Equal(blended, m.IsBlended);
        m.RenderQueue = 2100;
        Assert.Equal(2100, m.RenderQueue);
        // Here -1 is not a queue but the value that removes the override. A Cutout material thus
        // goes from 2450 to 2100 and back to 2450.
        m.RenderQueue = -1;
        Assert.Equal(queue, m.RenderQueue);
    }

    [Fact]
    public void BuiltInPropertyNamesReachTheTypedValues()
    {
        var m = new Material();
        var tex = new Texture2D(2, 2);
        m.SetColor("_Color", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), m.Color);
        m.SetColor("_MainColor", Color.Red);
        // The colour was written as _MainColor and is read as _Color, so both names must lead to
        // the same stored value.
        Assert.Equal(Color.Red, m.GetColor("_Color"));
        m.SetTexture("_MainTex", tex);
        Assert.Same(tex, m.MainTexture);
        m.SetColor("_OutlineColor", new Color(0.7f, 2f, 1f, 1f)); // components above 1 are kept
        Assert.Equal(2f, m.OutlineColor.G);
        m.SetFloat("_OutlineWidth", 1.1f);
        Assert.Equal(1.1f, m.OutlineWidth);
        // The cutoff is read before anything sets it, which pins its default of 0.5.
        Assert.Equal(0.5f, m.AlphaCutoff);
        m.SetFloat("_Cutoff", 0.25f);
        Assert.Equal(0.25f, m.AlphaCutoff);
        Assert.True(m.HasProperty("_Color"));
        Assert.False(m.HasProperty("_Glossiness"));
        m.SetInt("_ZWrite", 1);
        Assert.Equal(1, m.GetInt("_ZWrite"));
        m.SetVector("_HSV", new Vector4(0.5f, 1, 1, 1));
        Assert.Equal(new Vector4(0.5f, 1, 1, 1), m.GetVector("_HSV"));
        // Reading an unknown name gives zero or null and doesn't throw.
        Assert.Equal(0f, m.GetFloat("_Missing"));
        Assert.Null(m.GetTexture("_Missing"));
    }

    [Fact]
    public void ACopyIsIndependentAndTheVersionMovesOnlyOnRealChanges()
    {
        var shared = new Material(ShaderKind.TextureAndColor) { Color = Color.Blue, MainTextureScale = new Vector2(2, 3) };
        shared.SetFloat("_Glossiness", 0.5f);
        shared.EnableKeyword("_ALPHABLEND_ON");
        var copy = new Material(shared);
        // Each kind of state is changed on the copy only: a typed value, a named float and a
        // keyword. A store shared between the two would show up in the checks on shared.
        copy.Color = Color.Green;
        copy.SetFloat("_Glossiness", 0f);
        copy.DisableKeyword("_ALPHABLEND_ON");
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Equal(0.5f, shared.GetFloat("_Glossiness"));
        Assert.True(shared.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(ShaderKind.TextureAndColor, copy.Shader);
        Assert.Equal(new Vector2(2, 3), copy.MainTextureScale);

        // The copy already holds green and a _Glossiness of 0 at this point, so the next two
        // writes repeat equal values and must not move Version.
        int v = copy.Version;
        copy.Color = Color.Green;
        copy.SetFloat("_Glossiness", 0f);
        Assert.Equal(v, copy.Version);
        copy.Shader = ShaderKind.Outline;
        Assert.True(copy.Version > v);
        Assert.True(copy.DrawsOutline);
    }

    [Fact]
    public void FloatPropertiesGrowPastAHandfulMatchByValueAndSurviveCopyAndReset()
    {
        var m = new Material();
        // The values run from 0.5 to 8.5, so each name can be told apart by what it returns.
        for (int i = 0; i < 9; i++) m.SetFloat("_P" + i, i + 0.5f);
        // A name made at run time is the same name as the literal.
        string built = new string("_P3".ToCharArray());
        Assert.Equal(3.5f, m.GetFloat(built));
        // Writing through the second string object must overwrite the entry and not add another,
        // or the literal would still read 3.5.
        m.SetFloat(built, 7f);
        Assert.Equal(7f, m.GetFloat("_P3"));
        Assert.Equal(8.5f, m.GetFloat("_P8"));
        Assert.True(m.HasProperty("_P8"));
        Assert.False(m.HasProperty("_p8"));
        Assert.Throws<ArgumentNullException>(() => m.GetFloat(null));

        var copy = new Material(m);
        copy.SetFloat("_P0", -1f);
        copy.SetFloat("_Q", 2f);
        Assert.Equal(0.5f, m.GetFloat("_P0"));
        Assert.False(m.HasProperty("_Q"));
        Assert.Equal(8.5f, copy.GetFloat("_P8"));

        // Resetting drops the named floats and returns the cutoff to 0.5. The copy made earlier
        // keeps its own values, as the last check shows.
        m.ResetTo(ShaderKind.Standard, "again");
        Assert.False(m.HasProperty("_P0"));
        Assert.Equal(0f, m.GetFloat("_P8"));
        Assert.Equal(0.5f, m.AlphaCutoff);
        m.SetFloat("_Cutoff", 0.3f);
        Assert.Equal(0.3f, m.AlphaCutoff);
        Assert.Equal(-1f, copy.GetFloat("_P0"));
    }
}
