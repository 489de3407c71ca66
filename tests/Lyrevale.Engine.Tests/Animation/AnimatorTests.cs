/*
 * Checks an Animator driven by named triggers and bools. Rules tie a parameter to a state, and
 * setting the parameter applies them at once, without a scene step. CurrentState, History and the
 * entry callbacks show the result.
 */
using Lyrevale.Engine.Animation;

namespace Lyrevale.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void A_trigger_enters_its_state_once_and_is_consumed()
    {
        var animator = NewAnimator();
        var entered = 0;
        animator.AddState("Jump", _ => entered++).OnTrigger("JumpTrigger", "Jump");

        animator.SetTrigger("JumpTrigger");
        Assert.Equal("Jump", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("JumpTrigger"));

        // The animator is already in Jump, but the trigger enters it again and the callback runs a
        // second time.
        animator.SetTrigger("JumpTrigger");
        Assert.Equal(2, entered);
    }

    [Fact]
    public void A_trigger_no_rule_takes_stays_set_until_reset()
    {
        var animator = NewAnimator();

        animator.SetTrigger("Unused");
        Assert.True(animator.IsTriggerSet("Unused"));
        Assert.Null(animator.CurrentState);

        animator.ResetTrigger("Unused");
        Assert.False(animator.IsTriggerSet("Unused"));
    }

    [Fact]
    public void Bool_rules_enter_their_state_when_the_value_changes_to_theirs()
    {
        var animator = NewAnimator();
        // Neither state was added with AddState; a rule alone is enough to enter one.
        animator.OnBool("Walking", true, "Walk").OnBool("Walking", false, "Idle");

        animator.SetBool("Walking", true);
        // The value does not change here, so Walk is not entered again and History stays at one
        // entry.
        animator.SetBool("Walking", true);
        animator.SetBool("Walking", false);

        Assert.Equal(["Walk", "Idle"], animator.History);
        Assert.False(animator.GetBool("Walking"));
        Assert.False(animator.GetBool("NeverSet"));
    }

    [Fact]
    public void Cloned_animator_keeps_its_rules_but_has_its_own_parameters()
    {
        using var scene = TestScene.Create();
        var template = scene.CreateObject("Cat");
        var animator = template.AddComponent<Animator>();
        var enteredBy = new List<Animator>();
        // The callback receives the animator that entered the state, which lets the test tell the
        // copy from the template.
        animator.AddState("Sit", a => enteredBy.Add(a)).OnBool("Sitting", true, "Sit");

        var copy = scene.Instantiate(template, null).RequireComponent<Animator>();
        copy.SetBool("Sitting", true);

        Assert.Equal([copy], enteredBy);
        Assert.False(animator.GetBool("Sitting"));
        Assert.Null(animator.CurrentState);
    }

    private static Animator NewAnimator() => TestScene.Create().CreateObject("Avatar").AddComponent<Animator>();
}
