/*
 * Checks quality level, resolution, fullscreen flag and volume, which callers reach through static
 * members although the values belong to one host. Each test loads an empty scene, sets values
 * through the statics, and reads them back there or through ScreenState.Of. The statics act on the
 * current host, so a test with two hosts must call MakeCurrent before it reads the first one
 * again.
 */
namespace Jadde.Platform.Tests.Rendering;

public class DisplaySettingsTests
{
    private static HeadlessHost EmptyScene() => new HeadlessHost(new BuildList().Add("S", _ => { })).Load("S");

    [Theory]
    [InlineData(0, 0, "Very Low")]
    [InlineData(2, 2, "Medium")]
    [InlineData(5, 5, "Ultra")]
    [InlineData(9, 5, "Ultra")]
    [InlineData(-1, 0, "Very Low")]
    public void Quality_levels_run_from_0_to_5_and_other_numbers_are_clamped(int asked, int expected, string name)
    {
        using var host = EmptyScene();

        QualitySettings.SetQualityLevel(asked, true);

        Assert.Equal(expected, QualitySettings.GetQualityLevel());
        Assert.Equal(name, QualitySettings.names[expected]);
        Assert.Equal(6, QualitySettings.names.Length);
    }

    [Fact]
    public void Each_host_keeps_its_own_quality_screen_and_volume()
    {
        using var first = EmptyScene();
        QualitySettings.SetQualityLevel(0);
        Screen.SetResolution(770, 433, true);
        AudioListener.volume = 0.2f;

        // Loading a second host also makes it the current one, so the reads below give its
        // defaults and not the 0, 770 and 0.2 set above.
        using var second = EmptyScene();
        Assert.Equal(QualityState.DefaultLevel, QualitySettings.GetQualityLevel());
        Assert.Equal(1280, Screen.width);
        Assert.Equal(1f, AudioListener.volume);

        first.Host.MakeCurrent();
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Equal((770, 433, true), (Screen.width, Screen.height, Screen.fullScreen));
        Assert.Equal(0.2f, AudioListener.volume);
    }

    [Fact]
    public void A_resolution_asked_every_frame_is_one_request_and_the_front_end_reports_the_real_size()
    {
        using var host = EmptyScene();
        var screen = ScreenState.Of(host.Host);

        for (int i = 0; i < 5; i++) Screen.SetResolution(900, 506, true);
        // Read before the next request, which asks for another size; five equal calls must leave
        // the count at 1.
        int requests = screen.requestVersion;
        // With followRequests off, a request is only recorded: 1280 x 720 is kept as asked, while
        // Screen reports the 1366 x 768 given to SetWindowSize.
        screen.followRequests = false;
        Screen.SetResolution(1280, 720, true);
        screen.SetWindowSize(1366, 768, false);

        Assert.Equal(1, requests);
        Assert.Equal(new Resolution(1280, 720), screen.requestedResolution);
        Assert.Equal((1366, 768, false), (Screen.width, Screen.height, Screen.fullScreen));
    }

    [Fact]
    public void A_resolution_of_no_size_is_ignored()
    {
        using var host = EmptyScene();

        // One zero side is enough to drop the whole request, so nothing is recorded either.
        Screen.SetResolution(0, 720, false);

        Assert.Equal(1280, Screen.width);
        Assert.Null(ScreenState.Of(host.Host).requestedResolution);
    }
}
