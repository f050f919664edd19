namespace Engine.Core;

/// <summary>The name a component goes by in a printed tree when it differs from its type's name, so that scripts
/// reading the tree keep working after a type is renamed.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TreeNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
