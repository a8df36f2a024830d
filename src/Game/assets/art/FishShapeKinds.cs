/// <summary>How a species is built: an ordinary fish, an eel (the rear half is the wagging tail), or a ray seen from above.</summary>
enum FishForm { Standard, Eel, Ray }

/// <summary>Tail fin shapes.</summary>
enum FishTail { Forked, Lunate, Rounded, Truncate, Lyre, Fan, Pointed, Clavus, Whip, Flame }

/// <summary>Fin shapes, for the back, the belly and the side fin.</summary>
enum FishFin { None, Triangle, Rounded, Low, Long, Spiny, Sail, Banner, Triple, Crest, Flame, Spikes, Wing, Leafy, Leaf }
