using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A bare behaviour to own sequences, delayed calls and tweens in tests.</summary>
public sealed class Owner : Behaviour;
