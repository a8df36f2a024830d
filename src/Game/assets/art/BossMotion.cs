/// <summary>
/// The four animations every boss has, made from the bones it has: "fly" (an idle swim loop), "attack" (rising with a
/// lunge and jaws opening wide, then the bite), "pull" (thrashing against the line, a fast loop) and "hurt" (a flinch
/// with a red flash of every part, 0.233 s). Bones named "tail", "tail2", "dorsal", "fin", "fin_far", "jaw" and
/// "arm_N" / "arm_N_tip" join in when present.
/// </summary>
static class BossMotion
{
    public const float HurtSeconds = 0.233f;
    static readonly Color Flash = new(1f, 0.32f, 0.3f);

    public sealed record Style(float Period = 1.4f, float Wag = 10f, float JawOpen = 26f, float Arms = 12f);

    public static void Add(SkeletonData data, Style style)
    {
        bool Has(string bone) => data.FindBone(bone) != null;
        var arms = data.Bones.Select(b => b.Name).Where(n => n.StartsWith("arm_") && !n.EndsWith("_tip")).ToArray();

        // Idle swim.
        float T = style.Period;
        var fly = data.AddAnimation("fly", T);
        SkeletonMotion.Wave(fly.Rotate("body"), T, 2f);
        SkeletonMotion.Wave(fly.Translate("body"), T, 0, 0.025f, phase: 0.25f);
        if (Has("tail")) SkeletonMotion.Wave(fly.Rotate("tail"), T, style.Wag, phase: 0.15f);
        if (Has("tail2")) SkeletonMotion.Wave(fly.Rotate("tail2"), T, style.Wag * 1.2f, phase: 0.35f);
        if (Has("fin")) SkeletonMotion.Wave(fly.Rotate("fin"), T, 9, phase: 0.3f, centre: -3);
        if (Has("fin_far")) SkeletonMotion.Wave(fly.Rotate("fin_far"), T, 7, phase: 0.45f);
        if (Has("dorsal")) SkeletonMotion.Wave(fly.Rotate("dorsal"), T, 2.5f, phase: 0.2f);
        if (Has("jaw")) SkeletonMotion.Wave(fly.Rotate("jaw"), T, 2.5f, phase: 0.1f, centre: 3);
        for (int i = 0; i < arms.Length; i++)
        {
            SkeletonMotion.Wave(fly.Rotate(arms[i]), T, style.Arms, phase: i * 0.17f);
            if (Has(arms[i] + "_tip")) SkeletonMotion.Wave(fly.Rotate(arms[i] + "_tip"), T, style.Arms * 1.4f, phase: i * 0.17f + 0.22f);
        }

        // Rise and bite: head up, a wind-up, the lunge with the jaws wide open, the snap shut.
        var attack = data.AddAnimation("attack", 1f);
        Key(attack.Rotate("body"), (0, 0), (0.35f, -8), (0.7f, -4), (0.85f, 3), (1f, 0));
        attack.Translate("body").Add(0, 0, 0, SkeletonMotion.Ease).Add(0.35f, 0.1f, -0.03f, SkeletonMotion.In).Add(0.7f, -0.16f, 0.05f, SkeletonMotion.Out)
            .Add(1f, 0, 0);
        if (Has("jaw")) Key(attack.Rotate("jaw"), (0, 0), (0.35f, style.JawOpen * 0.35f), (0.7f, style.JawOpen), (0.85f, style.JawOpen * 0.9f), (0.95f, 0), (1f, 2));
        if (Has("tail")) Key(attack.Rotate("tail"), (0, 0), (0.35f, style.Wag * 1.5f), (0.6f, -style.Wag * 1.8f), (0.8f, style.Wag), (1f, 0));
        if (Has("tail2")) Key(attack.Rotate("tail2"), (0, 0), (0.4f, style.Wag * 1.6f), (0.65f, -style.Wag * 2f), (0.85f, style.Wag), (1f, 0));
        if (Has("fin")) Key(attack.Rotate("fin"), (0, 0), (0.35f, 12), (0.7f, -22), (1f, 0));
        for (int i = 0; i < arms.Length; i++)
        {
            // Arms spread wide open, then close in on the prey.
            float spread = (i % 2 == 0 ? 1 : -1) * style.Arms * 2.4f;
            Key(attack.Rotate(arms[i]), (0, 0), (0.4f, -spread * 0.4f), (0.7f, spread), (0.9f, -spread * 0.3f), (1f, 0));
            if (Has(arms[i] + "_tip")) Key(attack.Rotate(arms[i] + "_tip"), (0, 0), (0.7f, spread * 0.8f), (0.95f, -spread * 0.6f), (1f, 0));
        }

        // Thrashing on the line.
        const float P = 0.5f;
        var pull = data.AddAnimation("pull", P);
        SkeletonMotion.Wave(pull.Rotate("body"), P, 7f);
        SkeletonMotion.Wave(pull.Translate("body"), P, 0.04f, 0.03f, phase: 0.25f);
        if (Has("tail")) SkeletonMotion.Wave(pull.Rotate("tail"), P, style.Wag * 2f, phase: 0.3f);
        if (Has("tail2")) SkeletonMotion.Wave(pull.Rotate("tail2"), P, style.Wag * 2.4f, phase: 0.5f);
        if (Has("fin")) SkeletonMotion.Wave(pull.Rotate("fin"), P, 18, phase: 0.1f, cycles: 2);
        if (Has("jaw")) SkeletonMotion.Wave(pull.Rotate("jaw"), P, 3, cycles: 2, centre: 6);
        for (int i = 0; i < arms.Length; i++)
        {
            SkeletonMotion.Wave(pull.Rotate(arms[i]), P, style.Arms * 1.8f, phase: i * 0.23f);
            if (Has(arms[i] + "_tip")) SkeletonMotion.Wave(pull.Rotate(arms[i] + "_tip"), P, style.Arms * 2.2f, phase: i * 0.23f + 0.3f);
        }

        // A flinch away from the tap and a red flash over every part.
        var hurt = data.AddAnimation("hurt", HurtSeconds);
        Key(hurt.Rotate("body"), (0, 0), (0.06f, 6), (HurtSeconds, 0));
        hurt.Translate("body").Add(0, 0, 0).Add(0.06f, 0.07f, 0.02f, SkeletonMotion.Out).Add(HurtSeconds, 0, 0);
        if (Has("jaw")) Key(hurt.Rotate("jaw"), (0, 0), (0.06f, style.JawOpen * 0.6f), (HurtSeconds, 3));
        if (Has("tail")) Key(hurt.Rotate("tail"), (0, 0), (0.08f, -style.Wag * 1.5f), (HurtSeconds, 0));
        foreach (var slot in data.Slots)
            hurt.Color(slot.Name).Add(0, Color.White).Add(0.05f, Flash).Add(0.14f, Flash).Add(HurtSeconds, Color.White);
    }

    static void Key(RotateTimeline t, params (float Time, float Degrees)[] keys)
    {
        foreach (var (time, degrees) in keys) t.Add(time, degrees, SkeletonMotion.Ease);
    }
}
