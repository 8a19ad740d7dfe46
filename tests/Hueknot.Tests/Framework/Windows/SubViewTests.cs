/*
 * Checks the life of a sub view, a component that is shown and hidden inside the interface without
 * being a window. The nested drawer notes every stage together with its shown flag, and keeps the
 * animation's callback instead of playing anything. The test therefore decides when an animation
 * ends and can look at the state in between.
 */
using Hueknot.Framework.Windows;

namespace Hueknot.Tests.Framework.Windows;

public class SubViewTests : HostedTest
{
    [IsolatedFact]
    public void A_sub_view_is_initialised_once_and_waits_for_its_animation_only_when_asked_to()
    {
        Drawer drawer = Node.Spawn("Drawer").Add<Drawer>();
        drawer.Init();
        // The second call must leave no trace, so a single Init is expected below.
        drawer.Init();
        // BeforeHide+ in the notes shows that an initialised view counts as shown before any Show
        // call.
        drawer.Hide(isAnimate: false);
        Assert.Equal("Init BeforeHide+ AfterHide-", drawer.Take());

        drawer.Show(() => drawer.Note("shown"));
        // The flag flips between BeforeShow and the animation, while AfterShow and the callback
        // wait for EndAnimation.
        Assert.Equal("BeforeShow- Enter+", drawer.Take());
        drawer.EndAnimation!();
        drawer.Hide(() => drawer.Note("hidden"));
        Assert.Equal("AfterShow+ shown+ BeforeHide+ Exit+", drawer.Take());
        drawer.EndAnimation();
        Assert.Equal("AfterHide- hidden-", drawer.Take());

        drawer.Release();
        Host.Step();
        Assert.True(drawer.Node.IsDestroyed);
    }

    /// <summary>Notes each stage, with "+" while it is shown and "-" while it is not.</summary>
    private sealed class Drawer : BaseUIComponent, IUIComponentAnimation
    {
        private readonly List<string> m_Seen = [];

        public Action? EndAnimation { get; private set; }

        public void EnterAnimation(Action onFinish) => Animate("Enter", onFinish);

        public void ExitAnimation(Action onFinish) => Animate("Exit", onFinish);

        public void Note(string stage) => m_Seen.Add(stage + (isShown ? "+" : "-"));

        public string Take()
        {
            string seen = string.Join(' ', m_Seen);
            m_Seen.Clear();
            return seen;
        }

        protected override void OnInit() => m_Seen.Add("Init");
        protected override void OnBeforeShow() => Note("BeforeShow");
        protected override void OnAfterShow() => Note("AfterShow");
        protected override void OnBeforeHide() => Note("BeforeHide");
        protected override void OnAfterHide() => Note("AfterHide");

        private void Animate(string stage, Action onFinish)
        {
            Note(stage);
            EndAnimation = onFinish;
        }
    }
}
