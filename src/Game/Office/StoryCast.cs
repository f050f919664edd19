using Engine.Animation;
using Engine.Core;

namespace CircuitWorkshop.Office;

/// <summary>What the office story needs from the 3D stage: the walking client, the receptionist and the points their bubbles hang from.</summary>
/// <param name="Client">The client's walk, with its animator, kit and kit path set.</param>
/// <param name="ClientSpeechPoint">The point above the client's head.</param>
/// <param name="Receptionist">The receptionist's animator.</param>
/// <param name="ReceptionistSpeechPoint">The point above the receptionist's head.</param>
public sealed record StoryCast(CharacterMovement Client, Transform ClientSpeechPoint, Animator Receptionist, Transform ReceptionistSpeechPoint);
