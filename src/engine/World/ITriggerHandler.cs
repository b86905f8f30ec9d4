namespace Vornix.Engine;

/// <summary>A component told when a collider of its object starts or stops touching another, one of them a trigger.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
