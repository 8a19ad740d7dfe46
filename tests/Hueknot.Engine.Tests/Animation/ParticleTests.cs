/*
 * Checks when an emitter creates and loses particles, and what they are drawn in front of. The
 * timing test counts particles after stepping the clock. The drawing tests put red particles and a
 * blue shape in the centre of the view and read the middle pixel, so its colour tells which is on
 * top, and the black background that neither is drawn.
 */
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Tests.Animation;

public class ParticleTests : HostedTest
{
    private static readonly Color s_Red = new(1, 0, 0), s_Blue = new(0, 0, 1);

    private readonly Camera m_Camera = Node.Spawn("camera").Add(new Camera { HalfHeight = 5.76f, Background = Color.Black });

    public ParticleTests() => m_Camera.Node.Position = new Vector3(0, 0, -20);

    [IsolatedFact]
    public void AnEmitterRunsFromItsDelayUntilItsLastParticleDies()
    {
        // Emission lasts from 0.5 s to 1.5 s. At 1.9 s the burst of 5 and 10 more are alive, as
        // the first dies only at 2.5 s.
        var emitter = Node.Spawn("puff").Add(new ParticleEmitter { Delay = 0.5f, Burst = 5, Rate = 10, Duration = 1, Life = 2 });
        Host.StepSeconds(0.4f);
        Assert.Equal((true, 0), (emitter.IsRunning, emitter.Count));
        Host.StepSeconds(1.5f);
        Assert.Equal(15, emitter.Count);

        emitter.Pause();
        Host.StepSeconds(5);
        // Play after a pause goes on where it stopped, so the five seconds age no particle.
        emitter.Play();
        Host.Step();
        Assert.Equal(15, emitter.Count);
        // This passes 3.5 s, when the last particle, born at about 1.5 s, is gone.
        Host.StepSeconds(1.7f);
        Assert.False(emitter.IsRunning);

        // Once finished, Play starts over, delay included. At 0.55 s only the burst is out, as the
        // first particle of the steady rate is due at 0.6 s.
        emitter.Play();
        Host.StepSeconds(0.55f);
        Assert.Equal(5, emitter.Count);
        emitter.Stop();
        Assert.False(emitter.IsRunning);
    }

    [IsolatedFact]
    public void ParticlesSortAmongSpritesAndCanBeLeftBehind()
    {
        var emitter = Node.Spawn("puff").Add(new ParticleEmitter { Burst = 1, Color = s_Red, LeavesBehind = true });
        var sprite = Node.Spawn("wall").Add(new SpriteRenderer { Sprite = new Sprite(Texture.White), Size = Vector2.One });
        (sprite.Color, sprite.SortingOrder) = (s_Blue, 1);
        Host.Step();
        // The particle has to stay at the centre when its node moves away, or the last check could
        // not find red there.
        emitter.Node.Position = new Vector3(3, 0, 0);
        Assert.Equal(s_Blue, Middle());

        emitter.SortingOrder = 2;
        Assert.Equal(s_Red, Middle());
    }

    [IsolatedFact]
    public void OnACanvasParticlesFollowTheTreeUnlessTheyHaveAnOrder()
    {
        var puff = new Node("puff").With(new ParticleEmitter { Burst = 1, Size = 50, Color = s_Red }, out var emitter);
        var cover = new Node("cover").With(new Image { Color = s_Blue });
        new Node("canvas", puff, cover).With(new Canvas { Camera = m_Camera })
            .With(new GraphicGroup(), out var group).EnterWorld();
        Host.Step();
        Assert.Equal(s_Blue, Middle());
        // Later siblings draw over earlier ones, so the particles now cover the image.
        puff.SiblingIndex = 1;
        Assert.Equal(s_Red, Middle());
        // An order other than zero overrules the tree: -1 puts the particles behind the image
        // although they come after it.
        emitter.SortingOrder = -1;
        Assert.Equal(s_Blue, Middle());
        emitter.SortingOrder = 1;
        Assert.Equal(s_Red, Middle());
        group.Alpha = 0;
        Assert.Equal(Color.Black, Middle());
    }

    /// <summary>
    /// Takes a new screenshot at every call, so a changed order shows without a step.
    /// </summary>
    private Color Middle() => Host.Screenshot().GetPixel(Screen.Width / 2, Screen.Height / 2);
}
