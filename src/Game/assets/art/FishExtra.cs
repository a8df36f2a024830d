/// <summary>Things a species has on top of its basic shape.</summary>
[Flags]
enum FishExtra
{
    None = 0,
    Barbels = 1 << 0,
    Bill = 1 << 1,
    Horn = 1 << 2,
    Lips = 1 << 3,
    Teeth = 1 << 4,
    Spines = 1 << 5,
    Warts = 1 << 6,
    Beak = 1 << 7,
    Lure = 1 << 8,
    Whiskers = 1 << 9,
    Scutes = 1 << 10,
    Finlets = 1 << 11,
    Frills = 1 << 12,
    Snout = 1 << 13,
    Glow = 1 << 14,
    Antlers = 1 << 15,
    PairedEyes = 1 << 16,
    Suction = 1 << 17,
    Tassels = 1 << 18,
    Hump = 1 << 19,
}
