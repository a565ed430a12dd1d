namespace Quarnel.Engine.Rendering;

/// <summary>Carries its own index in a <see cref="RegistrationList{T}"/>; -1 when not listed.</summary>
internal interface IRegistered
{
    int Slot { get; set; }
}
