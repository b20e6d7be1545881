/*
 * Callback type that PopUp_Restart and PopUp_Speed put in OnPopUpHide before hiding.
 */
namespace ParcelRelay.Game.Widgets.PopUps;

public delegate void actionPopUpEvent(PopUp_Controller popUp);
