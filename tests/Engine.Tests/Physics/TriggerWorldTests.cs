/*
 * Checks when overlapping box triggers report a contact, to whom, and what ends a contact so that
 * it can be reported again. Make sets up a hook and a fish that are apart, each with a
 * ContactRecorder on the same object; a test moves, switches or copies one of them and steps the
 * host. Contacts are found during a step, so a state that is changed back before the next step
 * leaves no trace. Layer rules belong to the host's TriggerWorld and are set before the boxes are
 * brought together.
 */
namespace Tidecast.Engine.Tests.Physics;

sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Not copied with the object, so a copied recorder lists only the contacts it heard itself.
    /// </summary>
    [NotCloned] public readonly List<Component> Others = new();
    public Action<Component>? OnEnter;

    protected internal override void OnTriggerEnter(Component other)
    {
        // Recorded before the handler runs, so the contact is listed even if the handler switches
        // objects off.
        Others.Add(other);
        OnEnter?.Invoke(other);
    }
}

public class TriggerWorldTests
{
    sealed class Pair
    {
        public required HeadlessHost Host;
        public required BoxTrigger Hook, Fish;
        public required ContactRecorder HookEar, FishEar;
    }

    static (BoxTrigger Trigger, ContactRecorder Ear) Body(string name, Vector3 at, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Node.LocalPosition = at;
        var trigger = obj.AddComponent<BoxTrigger>();
        return (trigger, obj.AddComponent<ContactRecorder>());
    }

    /// <summary>A 1 × 1 hook at the origin and a 1 × 1 fish three units to the right (apart).</summary>
    static Pair Make(int hookLayer = 0, int fishLayer = 0)
    {
        var host = new HeadlessHost();
        var (hook, hookEar) = Body("hook", Vector3.Zero, hookLayer);
        var (fish, fishEar) = Body("fish", new Vector3(3, 0, 0), fishLayer);
        return new Pair { Host = host, Hook = hook, Fish = fish, HookEar = hookEar, FishEar = fishEar };
    }

    [Fact]
    public void A_contact_is_reported_once_to_both_sides_and_again_only_after_parting()
    {
        var s = Make();
        s.Host.Step();
        Assert.Empty(s.FishEar.Others);

        // Two boxes of width 1 touch while their centres are less than 1 apart on both axes. Here
        // 0.9 and 0.5 overlap, while 1.01 below is just apart and 0.99 touches again.
        s.Fish.Node.LocalPosition = new Vector3(0.9f, 0.5f, 0);
        s.Host.Step();
        Assert.Equal<Component>([s.Hook], s.FishEar.Others);
        Assert.Equal<Component>([s.Fish], s.HookEar.Others);

        s.Host.RunFrames(5);
        s.Fish.Node.LocalPosition = new Vector3(0.5f, -0.5f, 0);
        s.Host.Step();
        Assert.Single(s.FishEar.Others);

        s.Fish.Node.LocalPosition = new Vector3(1.01f, 0, 0);
        // This step lets the world see the boxes apart; without it the contact would simply
        // continue and not be reported a second time.
        s.Host.Step();
        s.Fish.Node.LocalPosition = new Vector3(0.99f, 0, 0);
        s.Host.Step();
        Assert.Equal(2, s.FishEar.Others.Count);
        Assert.Equal(2, s.HookEar.Others.Count);
    }

    [Fact]
    public void Every_enabled_behaviour_of_the_object_hears_of_it()
    {
        var s = Make();
        var second = s.Fish.SceneObject.AddComponent<ContactRecorder>();
        var off = s.Fish.SceneObject.AddComponent<ContactRecorder>();
        off.Enabled = false;
        s.Fish.Node.LocalPosition = Vector3.Zero;
        s.Host.Step();
        Assert.Single(s.FishEar.Others);
        Assert.Single(second.Others);
        Assert.Empty(off.Others);
    }

    [Theory]
    [InlineData(3, 4, 0)]
    [InlineData(4, 3, 0)]
    [InlineData(3, 3, 1)]
    [InlineData(0, 4, 1)]
    public void Layers_that_do_not_meet_never_touch(int hookLayer, int fishLayer, int expected)
    {
        var s = Make(hookLayer, fishLayer);
        // The rule has no direction, so hook 3 with fish 4 and hook 4 with fish 3 are both barred,
        // while 3 with 3 still meets.
        TriggerWorld.Of(s.Host.Runtime).SetLayersMeet(3, 4, false);
        s.Fish.Node.LocalPosition = Vector3.Zero;
        s.Host.RunFrames(3);
        Assert.Equal(expected, s.FishEar.Others.Count);
        Assert.Equal(expected, s.HookEar.Others.Count);
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("trigger disabled")]
    [InlineData("trigger destroyed")]
    public void Switched_off_triggers_never_touch_and_touch_anew_when_back(string how)
    {
        var s = Make();
        var parent = new SceneObject("layer");
        s.Fish.Node.SetParent(parent.Node);
        Action off = how switch
        {
            "object inactive" => () => s.Fish.SceneObject.SetActive(false),
            "parent inactive" => () => parent.SetActive(false),
            "trigger disabled" => () => s.Fish.Enabled = false,
            _ => () => SceneObject.Destroy(s.Fish),
        };
        off();
        // Destroy takes effect only at the end of a frame, so this step must pass before the fish
        // is moved onto the hook.
        s.Host.Step();
        s.Fish.Node.LocalPosition = Vector3.Zero;
        s.Host.RunFrames(3);
        Assert.Empty(s.FishEar.Others);
        Assert.Empty(s.HookEar.Others);
        if (how == "trigger destroyed") return;

        // Just one of these three was off, depending on the case; setting the other two changes
        // nothing.
        s.Fish.SceneObject.SetActive(true);
        parent.SetActive(true);
        s.Fish.Enabled = true;
        s.Host.Step();
        Assert.Single(s.HookEar.Others);
    }

    [Fact]
    public void A_disabled_trigger_re_enabled_while_overlapping_makes_a_new_contact()
    {
        var s = Make();
        s.Fish.Node.LocalPosition = Vector3.Zero;
        s.Host.Step();
        s.Fish.Enabled = false;
        // The boxes never part here. One step with the trigger disabled is enough to end the
        // contact.
        s.Host.Step();
        s.Fish.Enabled = true;
        s.Host.Step();
        Assert.Equal(2, s.HookEar.Others.Count);
    }

    [Fact]
    public void A_handler_that_switches_off_the_hook_cancels_its_other_contacts_that_frame()
    {
        var s = Make(fishLayer: 1);
        // The two fish overlap each other, so their layer must not meet itself or they would add
        // contacts of their own.
        TriggerWorld.Of(s.Host.Runtime).SetLayersMeet(1, 1, false);
        var (second, secondEar) = Body("fish2", new Vector3(0, 0.2f, 0), layer: 1);
        s.Fish.Node.LocalPosition = new Vector3(0, -0.2f, 0);
        s.FishEar.OnEnter = _ =>
        {
            // Cleared first, so that the renewed contact later does not switch the hook off again.
            s.FishEar.OnEnter = null;
            s.Hook.SceneObject.SetActive(false);
        };
        s.Host.Step();
        Assert.Single(s.FishEar.Others);
        Assert.Empty(secondEar.Others);
        s.Hook.SceneObject.SetActive(true);
        s.Host.Step();
        Assert.Single(secondEar.Others);
        Assert.Equal(2, s.FishEar.Others.Count);
        // The hook heard the first fish before that fish's handler switched it off, then both fish anew.
        Assert.Equal<Component>([s.Fish, s.Fish, second], s.HookEar.Others);
    }

    [Theory]
    [InlineData(-45f, 0)]
    [InlineData(45f, 1)]
    public void Turned_boxes_are_tested_as_turned(float fishAngle, int expected)
    {
        var s = Make();
        // A long thin fish off the hook's corner: turned across the diagonal only its bounding box reaches the hook;
        // turned along it, the box itself does.
        s.Fish.Size = new Vector2(4, 0.2f);
        s.Fish.Node.LocalPosition = new Vector3(1.6f, 1.6f, 0);
        s.Fish.Node.LocalAngle = fishAngle;
        // The fish's centre lies about 2.26 from the hook's along the diagonal. Turned by 45° it
        // points at the hook and, with a half length of 2, ends about 0.26 from its centre. Turned
        // by -45° it lies across the diagonal, about 2.16 away, while the hook's corner is at
        // 0.71.
        s.Host.Step();
        Assert.Equal(expected, s.FishEar.Others.Count);
    }

    [Fact]
    public void A_copied_fish_has_its_own_contact()
    {
        var s = Make(fishLayer: 1);
        TriggerWorld.Of(s.Host.Runtime).SetLayersMeet(1, 1, false);
        s.Fish.Node.LocalPosition = Vector3.Zero;
        s.Host.Step();
        var copy = SceneObject.Instantiate(s.Fish.SceneObject);
        s.Host.RunFrames(2);
        Assert.Single(copy.GetComponent<ContactRecorder>()!.Others);
        Assert.Single(s.FishEar.Others);
        // One contact with the source and one with the copy. The source hears nothing new, because
        // its own contact never ended.
        Assert.Equal(2, s.HookEar.Others.Count);
    }
}
