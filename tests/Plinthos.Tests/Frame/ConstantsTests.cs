/*
 * Pins shared constants and file names, including values computed from others, and checks how the
 * cached date behaves. Constants.Clock and AppScope are static state, so the date test restores
 * them when it ends.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tests.Frame;

public class ConstantsTests
{
    [Fact]
    public void Derived_values_follow_the_values_they_are_made_from()
    {
        Assert.Equal(Constants.BlueGreen, Constants.DefaultInitColor);
        Assert.Equal((0f, 0.62f, 0.76f, 1f), (Constants.DefaultInitColor.R, Constants.DefaultInitColor.G, Constants.DefaultInitColor.B, Constants.DefaultInitColor.A));
        // The first cube (edge twice the default size, 0.5) stands on the floor: its centre is half an edge up.
        Assert.Equal(0.25f, Constants.DefaultInstantiationSize);
        Assert.Equal(new Vector3(0f, 0.25f, 0f), Constants.FirstElementPosition);
        Assert.Equal(0.5f, 2 * Constants.DefaultInstantiationSize);
        Assert.Equal(20f, Constants.GridSize);
        Assert.Equal(0.875f, Constants.halfHeightY);
        // Compared to five decimals, since float arithmetic need not land exactly on 3.2.
        Assert.Equal(3.2f, Constants.FlyingHeightLimit, 5);
        Assert.Equal(100f, Constants.TerrainBorder);
        Assert.Equal(float.MaxValue, Constants.FarAway.X);
        Assert.Equal(Constants.IsProductionVersion, Constants.UseLoggly);
    }

    [Fact]
    public void The_highlight_colour_keeps_components_above_one()
    {
        var c = Constants.HighlightedButtonColor;
        Assert.Equal((50f, 100f, 100f, 1f), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void Today_keeps_the_date_of_its_first_use_when_the_app_runs_past_midnight()
    {
        var previousClock = Constants.Clock;
        try
        {
            AppScope.Reset();
            var now = new DateTime(2024, 3, 9, 23, 59, 30);
            // The lambda captures the variable, not its value, so reassigning now moves the clock:
            // 23:59:30 plus five minutes is 00:04:30 on 10 March.
            Constants.Clock = () => now;
            Assert.Equal(new DateTime(2024, 3, 9), Constants.Today);
            now = now.AddMinutes(5);
            Assert.Equal(new DateTime(2024, 3, 9), Constants.Today);
            // The reset drops the remembered date, so the next read asks the clock again. The
            // clock is assigned once more afterwards, so the test does not depend on it surviving
            // the reset.
            AppScope.Reset();
            Constants.Clock = () => now;
            Assert.Equal(new DateTime(2024, 3, 10), Constants.Today);
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later tests would see the fake clock or
            // its cached date.
            Constants.Clock = previousClock;
            AppScope.Reset();
        }
    }

    [Fact]
    public void File_names_are_the_systems_own()
    {
        Assert.Equal("Data.qx3", FileNames.AutoSavedFilename);
        Assert.Equal("Configuration.qx3", FileNames.ConfigurationFilename);
        Assert.Equal(new[] { ".jpg", ".jpeg", ".png" }, FileNames.AllowedExtensions);
        Assert.Equal("localizedText_po.json", FileNames.JasonPortugueseFileName);
        Assert.Equal("localizedText_no.json", FileNames.JasonNoLanguageFileName);
    }
}
