global using System.Collections;
global using Quorvane.Foundation.Sound;
global using Quorvane.Foundation.State;
