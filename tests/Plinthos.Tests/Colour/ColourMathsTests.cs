/*
 * Pins the arithmetic of HsvColorPicker without starting an app: conversion between RGB and HSV,
 * the buffered colour, and the cleaning and parsing of hex text. Hue runs from 0 at red through 2
 * at green and 4 at blue, and reaches red again at 6. The tests call the picker's static methods
 * or its BufferedColor directly and share no state.
 */
using Plinthos.Engine.Rendering;
using Plinthos.UI.Colour;

namespace Plinthos.Tests.Colour;

public sealed class ColourMathsTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 2f)]
    [InlineData(0f, 0f, 1f, 4f)]
    [InlineData(1f, 0f, 0.5f, 5.5f)]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f)]
    public void Hue_is_measured_in_sixths_of_a_turn(float r, float g, float b, float hue) =>
        Assert.Equal(hue, HsvColorPicker.RGBToHSV(r, g, b).X, 4);

    [Fact]
    public void Just_under_six_is_a_red_with_a_little_blue_and_a_negative_hue_is_black()
    {
        // 5.99 is 0.01 short of the full turn, so blue comes out near 0.01, inside the range
        // checked below.
        var c = HsvColorPicker.HSVToRGB(5.99f, 1f, 1f);
        Assert.Equal(1f, c.R, 4);
        Assert.Equal(0f, c.G, 4);
        Assert.InRange(c.B, 0.001f, 0.05f);
        var black = HsvColorPicker.HSVToRGB(-0.5f, 1f, 1f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), black);
    }

    [Fact]
    public void Black_and_grey_keep_the_buffered_hue_so_raising_the_value_brings_the_colour_back()
    {
        var orange = new Color(1f, 0.5f, 0f, 1f);
        var buffered = new HsvColorPicker.BufferedColor(orange);
        // Black has no hue or saturation of its own, so orange's 0.5 and 1 stay buffered and PickV
        // can rebuild orange from them.
        buffered.Set(new Color(0f, 0f, 0f, 1f));
        Assert.Equal(0.5f, buffered.bufferedHue, 4);
        Assert.Equal(1f, buffered.bufferedSaturation, 4);
        var back = buffered.PickV(1f);
        Assert.Equal(orange, back.color);

        // Grey has a real saturation of 0, which replaces the buffered 1; only the hue is kept.
        buffered.Set(new Color(0.4f, 0.4f, 0.4f, 1f));
        Assert.Equal(0.5f, buffered.bufferedHue, 4);
        Assert.Equal(0f, buffered.bufferedSaturation, 4);
    }

    [Fact]
    public void A_colour_is_never_held_below_the_lowest_opacity()
    {
        var buffered = new HsvColorPicker.BufferedColor(new Color(1f, 0f, 0f, 0f));
        Assert.Equal(HsvColorPicker.MinAlpha, buffered.a);
    }

    /// <summary>
    /// Characters that are not hex digits are dropped and the rest is cut to six. Finishing pads
    /// with zeros on the left, so "zz12" shows as #12 and ends as #000012.
    /// </summary>
    [Theory]
    [InlineData("ab", "#AB", "#0000AB")]
    [InlineData("zz12", "#12", "#000012")]
    [InlineData("", "#", "#000000")]
    [InlineData("#12345678", "#123456", "#123456")]
    public void Hex_text_is_cleaned_to_at_most_six_upper_case_digits(string typed, string shown, string finished)
    {
        Assert.Equal(shown, HsvColorPicker.SanitizeHex(typed));
        Assert.Equal(finished, HsvColorPicker.FinishHex(typed));
    }

    [Fact]
    public void Hex_parsing_falls_back_to_the_default_colour()
    {
        Assert.Equal(new Color(0f, 0f, 171f / 255f, 1f), HsvColorPicker.ParseHex("#0000AB"));
        Assert.Equal(Color.White, HsvColorPicker.ParseHex("#12", Color.White));
    }
}
