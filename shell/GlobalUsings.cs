global using System.Collections;
global using Quorvane.Foundation.Motion;
global using Quorvane.Foundation.Singletons;
global using Quorvane.Foundation.Sound;
