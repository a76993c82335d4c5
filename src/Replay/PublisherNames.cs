using System.Diagnostics.CodeAnalysis;

// The publisher's namespaces and types keep the names and public fields that its other games, authored content and stored
// data rely on; the naming rules hold everywhere else.

[assembly: SuppressMessage("Design", "CA1051", Scope = "namespaceanddescendants", Target = "~N:EchoKit")]
[assembly: SuppressMessage("Naming", "CA1707", Scope = "namespaceanddescendants", Target = "~N:EchoKit")]
[assembly: SuppressMessage("Naming", "CA1708", Scope = "namespaceanddescendants", Target = "~N:EchoKit")]
[assembly: SuppressMessage("Naming", "CA1710", Scope = "namespaceanddescendants", Target = "~N:EchoKit")]
[assembly: SuppressMessage("Naming", "CA1711", Scope = "namespaceanddescendants", Target = "~N:EchoKit")]
[assembly: SuppressMessage("Naming", "CA1716", Scope = "namespaceanddescendants", Target = "~N:EchoKit")]
[assembly: SuppressMessage("Naming", "CA1720", Scope = "namespaceanddescendants", Target = "~N:EchoKit")]

[assembly: SuppressMessage("Design", "CA1051", Scope = "type", Target = "~T:Vinehop.Replay.Ghostable")]
[assembly: SuppressMessage("Design", "CA1051", Scope = "type", Target = "~T:Vinehop.Replay.Ghostable2D")]
