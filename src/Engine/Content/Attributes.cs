namespace Vinehop.Engine;

/// <summary>
/// On a private member: content may set it, as it may any public field or settable property. On a plain class: it is a
/// record of such members, which content writes as an object and <c>Instantiate</c> copies.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public member as run-time state: content cannot set it and <c>Instantiate</c> does not copy it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>Marks a list or dictionary that the game indexes into: content that leaves it empty is an error.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotEmptyAttribute : Attribute;
