/*
 * Follows the two overlays that lie over the game at its start: the title, which fades after a
 * press, and the intro, which fades by itself. The tests step the host frame by frame and read the
 * alpha of the pictures, so the expected numbers depend on the frame time. Both overlays are
 * normally removed from the scene when their fade ends, which is why the tests fetch the component
 * or picture beforehand and keep the reference.
 */
using CritterPop.Engine.UI;
using CritterPop.Game.Scenes;
using CritterPop.Game.Stages;

namespace CritterPop.Game.Tests.Menu;

public sealed class TitleAndIntroTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// This works only while the overlay exists, so tests store the result before the fade removes
    /// it.
    /// </summary>
    private PressToStartMainMenu Title => _session.Host!.Find(TitleOverlay.Name)!.GetComponent<PressToStartMainMenu>()!;

    [Fact]
    public void The_fade_to_the_menu_shows_one_logo_and_no_prompt_over_the_buttons()
    {
        var host = _session.Start();
        var title = Title;
        var logo = host.Find("StartPanel")!.Transform.Find("Logo")!;
        var hint = host.Find(TitleOverlay.HintName)!.Transform;
        var backdrop = title.GetComponent<UIImage>()!;

        host.Tap(title.SceneObject);
        host.Step();
        while (host.Find(TitleOverlay.Name) != null)
        {
            // The title's logo lies exactly on the panel's, so the two never show side by side.
            var picture = title.img!.Transform;
            Assert.Equal(logo.Position.X, picture.Position.X, 2);
            Assert.Equal(logo.Position.Y, picture.Position.Y, 2);
            // Size times scale is the size shown, so the two logos may differ in either one as
            // long as the products agree.
            Assert.Equal(logo.Size * logo.LossyScale.X, picture.Size * picture.LossyScale.X);

            // Once the backdrop lets the buttons show through, the prompt is gone.
            if (backdrop.Color.A < 0.75f)
            {
                Assert.True(hint.LossyScale.Y < 0.01f, "\"Tap to start\" still shows at scale " + hint.LossyScale.Y + " with the backdrop at alpha " + backdrop.Color.A);
            }

            host.Step();
        }
    }

    [Fact]
    public void The_title_fades_over_its_duration_then_goes_and_uncovers_the_menu()
    {
        var host = _session.Start();
        var title = Title;
        var picture = title.img!;
        var play = _session.ButtonInSight("PlayButton");
        // The button is in sight but still covered by the title, which must take the click.
        Assert.False(host.CanClick(play));

        host.Tap(title.SceneObject);
        host.Step();
        Assert.True(title.IsFading);
        // One frame of 1/60 s out of a one-second fade leaves an alpha of about 0.983.
        Assert.Equal(1f - (1f / 60f), picture.Color.A, 0.001f);
        Assert.Equal(picture.Color, title.text!.Color);

        var alphas = new List<float>();
        // The limit of 200 ends the loop if the overlay never goes, and the range check below then
        // fails.
        while (host.Find(TitleOverlay.Name) != null && alphas.Count < 200)
        {
            host.Step();
            alphas.Add(picture.Color.A);
        }

        // Sixty frames make the fade and one has already run, so about 59 remain; the range leaves
        // room for rounding in the summed frame times.
        Assert.InRange(alphas.Count, 58, 61);
        Assert.Equal(0f, alphas[^1]);
        // A list equal to its own descending sort never rises, so the fade has no flicker.
        Assert.Equal(alphas.OrderByDescending(a => a), alphas);
        Assert.False(picture.Enabled);
        Assert.True(host.CanClick(play));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_title_without_fade_time_goes_at_the_press(float duration)
    {
        var host = _session.Start();
        var title = Title;
        title.fadeDuration = duration;

        host.Tap(title.SceneObject);
        host.Step();

        Assert.Null(host.Find(TitleOverlay.Name));
        Assert.False(title.img!.Enabled);
    }

    [Fact]
    public void A_second_press_during_the_fade_restarts_from_full_and_the_first_fade_to_end_removes_the_overlay()
    {
        var host = _session.Start();
        var title = Title;
        host.Tap(title.SceneObject);
        host.StepSeconds(0.5f);
        var colour = title.img!.Color;

        title.startButton();

        // The second press takes the colour the picture has at that moment as its starting colour.
        Assert.Equal(colour, title.originalColor);
        // This reaches 0.95 s after the first press, just before that fade ends. The next 0.1 s
        // passes its end at 1 s, long before the second fade would be over at 1.5 s, so the first
        // one removes the overlay.
        host.StepSeconds(0.45f);
        Assert.NotNull(host.Find(TitleOverlay.Name));
        host.StepSeconds(0.1f);
        Assert.Null(host.Find(TitleOverlay.Name));
    }

    [Fact]
    public void The_intro_fades_in_hundredth_steps_and_removes_its_canvas_at_the_hundred_and_first()
    {
        // One frame per 0.025 s wait: step k of the fade runs in frame k + 1.
        var host = _session.Start(frameTime: 0.025f);
        var picture = host.Find(IntroOverlay.Name)!.GetComponent<intro>()!.image!;
        // Start has run two frames, so exactly one step of 0.01 has been taken.
        Assert.Equal(0.99f, picture.Color.A, 0.0001f);

        // After 101 frames the fade has taken 100 steps, yet repeated subtraction in floating
        // point leaves a trace above zero. That is why one more step is needed before the canvas
        // goes.
        host.Step(99);
        Assert.NotNull(host.Find(IntroOverlay.Name));
        Assert.True(picture.Color.A > 0f);

        host.Step();
        Assert.Null(host.Find(IntroOverlay.Name));
        Assert.True(picture.Color.A <= 0f);
    }

    [Fact]
    public void An_intro_picture_that_starts_transparent_ends_at_once_and_keeps_its_canvas()
    {
        // MenuSession.Start would run a second frame and with it the first fade step, so this host
        // is built directly and stepped once, while the picture's alpha can still be set
        // beforehand.
        var host = new Hosting.GameHost(new Hosting.GameHostOptions { DataDirectory = _session.DataDirectory });
        try
        {
            host.Step();
            var fade = host.Find(IntroOverlay.Name)!.GetComponent<intro>()!;
            fade.image!.Color = fade.image.Color with { A = 0f };

            host.Step(10);

            Assert.NotNull(host.Find(IntroOverlay.Name));
            // An alpha of exactly 0 shows that no step was subtracted; the canvas is removed only
            // by a fade that actually runs down.
            Assert.Equal(0f, fade.image.Color.A);
        }
        finally
        {
            host.Dispose();
        }
    }
}
