global using System.Collections;
global using Quorvane.Foundation.Singletons;
global using Quorvane.Foundation.Sound;
