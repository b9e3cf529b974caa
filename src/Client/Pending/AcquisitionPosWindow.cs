/*
 * Gives this window its own Behaviour type, adding nothing to the base.
 */
namespace Vantorel.Client.Pending;

public class AcquisitionPosWindow : Behaviour { }
