/*
 * Checks three small widgets by setting their inputs and reading back the nodes they act on: a
 * clipped progress bar, an image with a selected state, and a particle effect for windows. The
 * first two react within the assignment, without a host step, while the effect is followed through
 * time.
 */
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Styling;

namespace Hueknot.Tests.Framework.Controls;

public class SmallWidgetTests : HostedTest
{
    [IsolatedFact]
    public void A_clipped_bar_slides_between_its_markers_and_a_selected_image_gets_its_own_look_back()
    {
        var bar = new UIMaskClipProgressBar { foreground = At(0), progressStartPos = At(-10), progressEndPos = At(30) };
        // Halfway is -10 + 0.5 × 40 = 10, and the 7 is clamped to a full bar, at 30.
        foreach ((float value, float x) in new[] { (0, -10), (0.5f, 10), (7, 30) })
        {
            bar.value = value;
            Assert.Equal(x, bar.foreground.Position.X);
        }

        Image image = WidgetKit.Icon(Icons.StarEmpty).Scaled(0.5f).Get<Image>()!;
        UISpriteState state = image.Node.Add(new UISpriteState { sprite_Selected = Icons.Star });
        state.IsSelect = true;
        Assert.Equal((Icons.Star, 1), (image.Sprite, image.Node.LocalScale.X));
        state.IsSelect = false;
        // Selecting set the scale to 1, so the state has to remember the 0.5 as well as the
        // sprite.
        Assert.Equal((Icons.StarEmpty, 0.5f), (image.Sprite, image.Node.LocalScale.X));

        static Node At(float x) => new("Marker") { LocalPosition = new Vector3(x, 0, 0) };
    }

    [IsolatedFact]
    public void An_effect_in_a_window_takes_its_render_settings_and_switches_itself_off_when_its_particles_are_gone()
    {
        var particles = new ParticleEmitter { Burst = 3, Life = 0.5f };
        Node effect = new Node("Effect", new Node("Particles").With(particles))
            .With(new BaseUIEffect { useRenderInfo = true, renderInfo = new(sortingOrder: 7) })
            .EnterWorld();
        // The settings are given on the parent and read from the emitter in its child, before any
        // step.
        Assert.Equal((Layers.UI, 7, 10001), (particles.Node.Layer, particles.SortingOrder, particles.Material!.Queue));

        Host.StepSeconds(0.4f);
        Assert.True(effect.ActiveSelf);
        // 0.4 + 0.2 = 0.6 seconds is past the particles' life of 0.5.
        Host.StepSeconds(0.2f);
        Assert.False(effect.ActiveSelf);
    }
}
