global using System.Collections;
global using Quorvane.Foundation.Sound;
