namespace Vinehop.Engine;

/// <summary>A promise leaves <see cref="Pending"/> once and for good.</summary>
public enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}
