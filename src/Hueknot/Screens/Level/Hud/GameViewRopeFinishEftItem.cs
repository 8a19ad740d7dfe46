/*
 * Builds a hidden burst of rays, confetti and bouncing letters, and shows it once per Play. Layout
 * picks the word from the count and records all movement in one MotionClip, to which Lettering
 * adds tracks for each letter. Play marks the item busy, waits kDelay, lets Appear activate the
 * node with the sound, and ends in Reset. RopeFreeViewAniComp reads count and isUseing to choose a
 * free item, and calls Reset to cancel.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hud;

/// <summary>One word of praise, for freeing <paramref name="count"/> ropes at once.</summary>
public sealed class GameViewRopeFinishEftItem(int count) : Component, IView
{
    /// <summary>The praise waits for the freed ropes to drain.</summary>
    public const float kDelay = 1;

    private const float kShowTime = 1.4f;

    private static readonly Color s_Light = Color.White.WithAlpha(0.3f);
    /// <summary>
    /// Letters take these in turn and wrap round after five, so the sixth is red again.
    /// </summary>
    private static readonly Color[] s_Paints = [Theme.Red, Theme.Accent, Theme.Green, Theme.Blue, Theme.Purple];

    internal Node eftObj = null!;

    private Sequence? sequence;

    public int count { get; } = count;

    /// <summary>
    /// True from the call to Play, so the silent delay counts as busy too, until Reset.
    /// </summary>
    public bool isUseing { get; private set; }

    /// <summary>Also the name of its sound.</summary>
    private string Word => count switch { 2 => "WOW", 3 => "NICE", 4 => "PERFECT", 5 => "AWESOME", _ => "" };

    public Node Layout()
    {
        // Lettering adds its tracks to this same clip while the tree is being built, before the
        // ClipAnimator receives it. The word holds until 1.1 seconds, swells to 1.08 at 1.2, then
        // shrinks and fades by kShowTime.
        var motion = new MotionClip("praise", kShowTime)
            .Scale("word", (1.1f, 1), (1.2f, 1.08f), (kShowTime, 0.5f, Ease.InQuad))
            .Alpha("word", (1.2f, 1), (kShowTime, 0))
            .Scale("rays", (0, 0), (0.35f, 1, Ease.OutBack), (1.1f, 1), (kShowTime, 0, Ease.InQuad));
        return Group(0, 0,
            Group(0, 0,
                Group(0, 0, Icon(Icons.Glow, 520).Tinted(s_Light), Sunburst(560).Tinted(s_Light)).Named("rays"),
                Confetti(),
                Lettering(Word + "!", motion).Named("word").Faded().Turned(4))
            .With(new ClipAnimator(motion)).Hidden().As(out eftObj));
    }

    public void Play()
    {
        isUseing = true;
        sequence = Tween.Sequence().OwnedBy(this).At(kDelay, Appear).Wait(kShowTime).OnComplete(Reset);
    }

    /// <summary>
    /// Serves both as the sequence's normal end and as a cancel from outside. Before the first Play
    /// there is no sequence, and only the flag and the node are reset.
    /// </summary>
    public void Reset()
    {
        sequence?.Kill();
        isUseing = false;
        eftObj.SetActive(false);
    }

    /// <summary>Letters in the colours of the paints, on an arch, which jump up one after another.</summary>
    private static Node Lettering(string word, MotionClip motion)
    {
        Node row = Group(0, 0);
        // The length includes the exclamation mark: "NICE!" has 5 characters and gets 190,
        // "PERFECT!" has 8 and gets 150.
        var style = Theme.NumberText with { Size = word.Length > 5 ? 150 : 190 };
        float width = 0;
        for (int i = 0; i < word.Length; i++)
        {
            Node letter = Label(out Text text, "", style).Named($"letter{i}").Sized(240, 260).Outlined(Color.White, 13);
            (text.Value, text.Color) = (word[i].ToString(), s_Paints[i % s_Paints.Length]);
            // Side runs from -1 at the first letter to 1 at the last, so the word needs at least
            // two characters. For "WOW!" it is -1, -1/3, 1/3 and 1, which lowers the outer letters
            // by 30 and the inner ones by about 3. PreferredWidth is read only after the text is
            // set, since it depends on the letter.
            float side = 2f * i / (word.Length - 1) - 1, advance = text.PreferredWidth + 6, start = i * 0.04f;
            row.Holding(letter.At(width + advance / 2, -30 * side * side).Turned(-8 * side));
            width += advance;
            // Each letter starts 0.04 seconds after the one before. The eighth of "AWESOME!"
            // starts at 0.28 and rests at 1.04, just before the whole word begins its exit at 1.1.
            motion.Scale(letter.Name, (start, 0), (start + 0.3f, 1, Ease.OutBack))
                .Y(letter.Name, (start, -70), (start + 0.18f, 26, Ease.OutQuad), (start + 0.36f, 0), (start + 0.5f, 0),
                    (start + 0.62f, 18), (start + 0.76f, 0));
        }
        // The letters were placed rightwards from zero, so moving the row back by half the total
        // width centres the word.
        return Group(0, 0, row.At(x: -width / 2));
    }

    /// <summary>
    /// The burst grows with the count: 40 pieces for two ropes, 76 for five.
    /// </summary>
    private Node Confetti() => Group(0, 0).With(new ParticleEmitter
    {
        Burst = 16 + count * 12,
        Area = new Vector2(380, 40),
        Life = (0.7f, 1.2f),
        Speed = (500, 1300),
        Drag = 3.5f,
        Gravity = 700,
        Size = (18, 32),
        Shape = ParticleShape.Square,
        Angle = (0, 360),
        Tumble = (2, 6),
        Palette = [.. s_Paints, Theme.Yellow],
    });

    private void Appear()
    {
        eftObj.SetActive(true);
        // A count outside 2 to 5 has an empty word, and so no sound to play.
        if (Word.Length > 0)
            GameSoundHelp.PlaySound2D(Word);
    }
}
